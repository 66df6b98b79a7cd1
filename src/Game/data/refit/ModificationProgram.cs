namespace Velkaris.Game.Data;

/// <summary>A refit stage: what unlocking it costs, and the modifications that it offers.</summary>
public sealed class ModificationProgram : WholeRow
{
    public int templeteId;
    public int type;
    public int Level;

    /// <summary>The first is chosen when the stage is unlocked.</summary>
    public int[] ModificationIdGroup = [];
    public int[] NeedItems = [];
    public int[] ItemNumber = [];

    public int LuaGetModificationIdGroupLength() => ModificationIdGroup.Length;

    public int LuaGetNeedItemsLength() => NeedItems.Length;

    public int LuaGetItemNumberLength() => ItemNumber.Length;

    protected override void Store(string tag, string? value)
    {
        switch (tag)
        {
            case "ModificationProgramId": templeteId = Cell.Int(value); break;
            case "Type": type = Cell.Int(value); break;
            case "Level": Level = Cell.Int(value); break;
            case "str_ModificationIdGroup": ModificationIdGroup = Cell.Ints(value); break;
            case "str_NeedItem": NeedItems = Cell.Ints(value); break;
            case "str_ItemNumber": ItemNumber = Cell.Ints(value); break;
        }
    }
}
