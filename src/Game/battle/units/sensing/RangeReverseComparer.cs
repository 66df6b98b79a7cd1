namespace Velkaris.Game.Battle;

/// <summary>Orders shooting ranges from the longest to the shortest.</summary>
public sealed class RangeReverseComparer : IComparer<int>
{
    public static readonly RangeReverseComparer Default = new();

    public int Compare(int x, int y) => y.CompareTo(x);
}
