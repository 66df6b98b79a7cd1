namespace Velkaris.Game.Shell;

/// <summary>Conversions from the texts of data files.</summary>
public static class ConvertExtensions
{
    /// <summary>Reads "x,y,z".</summary>
    public static Vector3 ToVector3(this string text) =>
        text.Split(',') is [var x, var y, var z, ..]
            ? new Vector3(Cell.Float(x), Cell.Float(y), Cell.Float(z))
            : throw new FormatException("expected three numbers");
}
