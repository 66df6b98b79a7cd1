namespace Velkaris.Game.Data;

/// <summary>A line for the loading screen.</summary>
public sealed class TipData : WeightedRow
{
    public int tipId;

    /// <summary>A text key.</summary>
    public string content = "";

    /// <summary>The picture beside it; 0 for none.</summary>
    public int pictureId;

    public override void WriteValue(string? Tag, string? value)
    {
        base.WriteValue(Tag, value);
        switch (Tag)
        {
            case "TipsGroup": groupId = Cell.Int(value); break;
            case "TipId": tipId = Cell.Int(value); break;
            case "Content": content = value ?? ""; break;
            case "PictureId": pictureId = Cell.Int(value); break;
            case "NeedCommanderLevel": levelInterval = Cell.Pair(value); break;
        }
    }
}
