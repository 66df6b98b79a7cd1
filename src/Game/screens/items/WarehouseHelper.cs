/*
 * Maps the numbers that items and effects carry to sprite names, colours and localised texts.
 * Numbered texts go through Text, which builds the key; OneOf puts a range check in front of it,
 * and Feature gives either a text or an empty string. The extension methods apply the results to
 * labels and pictures.
 */
namespace Velkaris.Game.Screens;

/// <summary>The sprites, colours and texts that stand for the attributes of items and effects.</summary>
public static class WarehouseHelper
{
    public const string BLOCK_SIZE_PREFIX = "UI_BlockSize_";
    public const string RARE_PREFIX = "UI_Rare_";

    private const int FirstSubTypeKey = 200;
    private const int FirstSkillTypeKey = 121;
    private const int Opaque = 255;
    private const int NameGlowAlpha = 100;

    public static readonly Colour CELL_NORMAL_COLOR = Colour.White;
    public static readonly Colour CELL_TACTICS_COLOR = new(1, 0.921f, 0.549f);

    public static string RareToFrame(int rare) => RARE_PREFIX + rare.ToText();

    public static string BlockSizeToSpriteName(int blockSize) => BLOCK_SIZE_PREFIX + blockSize.ToText();

    /// <summary>
    /// Rarities outside 1 to 4, such as the 0 of an empty cell, get grey. The alpha runs from 0 to
    /// 255 and is divided as a float, so 100 gives about 0.39; integer division would give 0 for
    /// anything below 255.
    /// </summary>
    public static Colour RareToColor(int rare, int alpha = Opaque) =>
        Colour.FromRgb(rare switch { 1 => 0xFFFFFF, 2 => 0x76CB00, 3 => 0x00ADFC, 4 => 0xDC24FF, _ => 0xA9A9A9 }).WithAlpha(alpha / (float)Opaque);

    public static Colour GetCellColor(Device? device) => device is { tacticalMarking: true } ? CELL_TACTICS_COLOR : CELL_NORMAL_COLOR;

    public static string DeviceSubTypeToString(int subType) => Text(subType + FirstSubTypeKey);

    /// <summary>
    /// Not interchangeable with the overload above, which uses another range of keys: 2 gives C0202
    /// as a sub-type but C0123 as a skill type.
    /// </summary>
    public static string DeviceSubTypeToString(SkillType type) => Text((int)type + FirstSkillTypeKey);

    /// <summary>
    /// The marking's text is tested too, so that an empty translation doesn't leave a lone hyphen
    /// in front of the type.
    /// </summary>
    public static string DeviceTypeToString(Device device) =>
        (device.tacticalMarking && TacticalMarkingLocal() != "" ? TacticalMarkingLocal() + "-" : "") + DeviceSubTypeToString(device.subType);

    /// <summary>
    /// The key ranges of this method and the next three lie end to end: tags 51 to 54, pre-tags 55
    /// to 60, shields 61 to 64, ships 65 to 71. Raising one count alone would run into the next
    /// range's texts, or past the last.
    /// </summary>
    public static string SpaceshipTypeToString(SpaceshipType spaceshipType) => OneOf((int)spaceshipType, firstKey: 65, count: 7);

    public static string DeviceTagToString(int tag) => OneOf(tag, firstKey: 51, count: 4);

    public static string DevicePreTagString(int pretag) => OneOf(pretag, firstKey: 55, count: 6);

    public static string ShieldTypeToString(int shieldType) => OneOf(shieldType, firstKey: 61, count: 4);

    public static string TacticalMarkingLocal() => Localisation.Get("C0134");

    /// <summary>
    /// A count of 1 is the plain case and gives an empty string; from 2 up the text appears,
    /// without the number.
    /// </summary>
    public static string MultiShootLocal(int numb) => Feature("C0135", numb > 1);

    public static string DestroyedLocal(bool able) => Feature("C0136", able);

    public static string StrafeTypeLocal(int numb) => Feature("C0137", numb > 1);

    public static string GuideLocal(int numb) => Feature("C0138", numb > 1);

    public static string PenetrateLocal(bool able) => Feature("C0139", able);

    public static string MultiRangeLocal(int numb1, int numb2) => Feature("C0140", numb1 != 0 || numb2 != 0);

    /// <summary>The name of the property that an effect changes. The keys count the pairs of effects, from C0002.</summary>
    public static string EffectTypeToPropString(EffectType effect) =>
        Enum.IsDefined(effect) ? Text(((int)effect + 1) / 2 + 1) : Localisation.GetOrKeep($"{effect}");

    /// <summary>Shows an item's name in the colour of its rarity.</summary>
    public static void ShowName(this Label label, Item item) =>
        (label.Text, label.Colour, label.Markup) = (Localisation.GetOrKeep(item.name), RareToColor(item.rare), false);

    /// <summary>Shows an item's name in the colour of its rarity, edged with a faint glow of the same colour.</summary>
    public static void ShowRareName(this Label label, Item item)
    {
        label.ShowName(item);
        label.OutlineColour = RareToColor(item.rare, NameGlowAlpha);
    }

    public static void ShowIcon(this Picture? picture, Item item) => picture.ShowIcon(item.model, item.mainType);

    /// <summary>
    /// Pads the number to four digits, so 66 looks up C0066.
    /// </summary>
    private static string Text(int number) => Localisation.Get($"C{number:0000}");

    /// <summary>
    /// Kinds count from 1, hence the -1: with firstKey 65, kind 1 gives 65 and kind 7 gives 71.
    /// Zero, negative and larger kinds read as unknown.
    /// </summary>
    private static string OneOf(int kind, int firstKey, int count) =>
        kind >= 1 && kind <= count ? Text(firstKey + kind - 1) : Localisation.Get("Unknown");

    private static string Feature(string key, bool isPresent) => isPresent ? Localisation.Get(key) : "";
}
