/*
 * Takes a picture's own columns after the inherited handler has seen each one. The group id and
 * level range must be filled before the row joins the library, which groups by them.
 */
namespace Velkaris.Game.Data;

/// <summary>A backdrop for the loading screen.</summary>
public sealed class LoadingPictureData : WeightedRow
{
    public int loadingPictureId;
    public string description = "";

    public override void WriteValue(string? Tag, string? value)
    {
        base.WriteValue(Tag, value);
        switch (Tag)
        {
            case "PictureGroup": groupId = Cell.Int(value); break;
            case "PictureId": loadingPictureId = Cell.Int(value); break;
            case "Text": description = value ?? ""; break;
            case "LevelInterval": levelInterval = Cell.Pair(value); break;
        }
    }
}
