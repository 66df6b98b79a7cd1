namespace Velkaris.Game.Data;

/// <summary>The kind of an item, told from the millions of its template id.</summary>
public static class NumberToTable
{
    public const int Currency = 0;
    public const int Skill = 1;
    public const int Spaceship = 2;
    public const int Device = 3;
    public const int Material = 4;
    public const int Chip = 5;
    public const int Box = 6;
    public const int Formula = 50;

    public static ItemType ItemIdToType(int id) => (id / GlobleDefines.ITEMTYPENumber) switch
    {
        >= Currency and <= Box and var kind => (ItemType)kind,
        >= Formula => ItemType.Formula,
        _ => ItemType.Currency,
    };
}
