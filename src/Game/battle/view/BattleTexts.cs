namespace Velkaris.Game.Battle;

/// <summary>The figures of the battle screens as text.</summary>
public static class BattleTexts
{
    private const int SecondsPerMinute = 60;
    private const int FirstHintKey = 400;

    // The selected ship's panel is filled every frame.
    private static readonly string[] Percents = [.. Enumerable.Range(0, 101).Select(percent => $"{percent}%")];

    public static string Percent(float share) => Percents[(int)(Maths.Clamp01(share) * 100)];

    public static string Clock(int seconds) => $"{seconds / SecondsPerMinute:00}:{seconds % SecondsPerMinute:00}";

    /// <summary>A share of nothing is 0.</summary>
    public static float Share(float part, float whole) => whole > 0 ? Maths.Clamp01(part / whole) : 0;

    /// <summary>
    /// What a tactical button says: the device's own description, the one that the shop and the sheets give, and below it
    /// how its kind is fired and for how much energy. Devices of one kind can do quite different things.
    /// </summary>
    public static string HintOf(Device device) =>
        $"{Localisation.Get(device.describe)}\n{Localisation.Format($"C0{device.subType + FirstHintKey}", device.energyCost)}";

    /// <summary>A ship's name is a text key until the player gives it another.</summary>
    public static string NameOf(Item item) => Localisation.GetOrKeep(item.name);

    public static void ShowIcon(this Picture? picture, string? model, ItemType kind)
    {
        if (picture is not null && !string.IsNullOrEmpty(model))
        {
            picture.Texture = null;
            ResourceManager.instance.LoadPNG(ResourceManager.FindIconPath(model, kind), loaded => picture.Texture = loaded);
        }
    }
}
