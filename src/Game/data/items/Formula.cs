namespace Velkaris.Game.Data;

/// <summary>A workshop recipe: counted ingredients become one product after a time.</summary>
public sealed class Formula : Product
{
    public int[] ItemIds = [];
    public int[] ItemNumber = [];

    /// <summary>Milliseconds.</summary>
    public long BuildTime;
    public int TargetID;

    /// <summary>When the running build ends, in milliseconds since 1970.</summary>
    public long BuildFinishTime;

    public override void WriteValue(string? Tag, string? value)
    {
        base.WriteValue(Tag, value);
        switch (Tag)
        {
            case "FormulaId": templateId = Cell.Int(value); break;
            case "str_ItemIds": ItemIds = Cell.Ints(value); break;
            case "str_ItemNumber": ItemNumber = Cell.Ints(value); break;
            case "BuildTime": BuildTime = Cell.Long(value); break;
            case "TargetID": TargetID = Cell.Int(value); break;
        }
    }
}
