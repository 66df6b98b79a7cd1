namespace Velkaris.Game.Data;

/// <summary>A drop box: its rows, and the settings of the last of them.</summary>
public sealed partial class BoxGroup
{
    /// <summary>Each row has a chance of its own and grants its own item.</summary>
    public const int IndependentMode = 1;

    /// <summary>Rows are drawn by weight and grant an item of their store program.</summary>
    public const int WeightedMode = 2;

    private readonly List<Box> group = [];

    public int BoxId;
    public int TotalNumber;
    public int BoxType = IndependentMode;
    public int ItemRareCondition = 1;

    public void AddBox(Box box)
    {
        group.Add(box);
        BoxId = box.templateId;
        BoxType = box.RandomMode;
        TotalNumber = box.kindsRestrictions;
        ItemRareCondition = box.ItemRareCondition;
    }

    public List<Box> GetAllBox() => group;

    /// <summary>Every item id that the box can yield.</summary>
    public List<int> GetAllMaybe() =>
    [
        .. group.SelectMany(row => row.RandomMode == IndependentMode
            ? [row.itemId]
            : ItemStoreProgramLibrary.Instance.GetAllItemStoreProgram(row.ItemStoreId)),
    ];

    public BoxGroup Clone()
    {
        var copy = new BoxGroup();
        group.ForEach(copy.AddBox);
        return copy;
    }
}
