/*
 * Fills a fog area from the columns that WholeRow passes to Store one by one; a missing column
 * leaves zero.
 */
namespace Velkaris.Game.Data;

/// <summary>An area of the star map that starts out hidden.</summary>
public sealed class Fog : WholeRow
{
    public int FogId;
    public int RequestPlayerLevel;
    public int FogSize;
    public int GameMoney;

    protected override void Store(string tag, string? value)
    {
        switch (tag)
        {
            case "FogId": FogId = Cell.Int(value); break;
            // The tag follows the file's spelling, which differs from the field's name.
            case "RequiredPlayerLevel": RequestPlayerLevel = Cell.Int(value); break;
            case "FogSize": FogSize = Cell.Int(value); break;
            case "GameMoney": GameMoney = Cell.Int(value); break;
        }
    }
}
