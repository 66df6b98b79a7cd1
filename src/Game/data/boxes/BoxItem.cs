namespace Velkaris.Game.Data;

/// <summary>A crate that opens as a different drop box as the player advances through the stages.</summary>
public sealed class BoxItem : Product
{
    /// <summary>Ascending bounds on progress, each the exclusive upper end of the box at the same place in the rules.</summary>
    public int[] limit = [];
    public int[] BoxRules = [];
    public int limitRare = 1;

    public int OpenBoxid(int level)
    {
        var below = Array.FindIndex(limit, bound => level < bound);
        return BoxRules.ElementAtOrDefault(below < 0 ? limit.Length - 1 : below);
    }

    public List<int> MayBeDrop(int level)
    {
        if (BoxGroupLibrary.Instance.GetBox(OpenBoxid(level)) is not { } box)
        {
            return [];
        }

        limitRare = box.ItemRareCondition;
        return box.GetAllMaybe();
    }

    public override void WriteValue(string? Tag, string? value)
    {
        base.WriteValue(Tag, value);
        switch (Tag)
        {
            case "str_StageComplete": limit = Cell.Ints(value); break;
            case "str_BoxId": BoxRules = Cell.Ints(value); break;
        }
    }

    public override BoxItem Clone() => (BoxItem)base.Clone();
}
