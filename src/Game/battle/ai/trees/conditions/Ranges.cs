namespace Velkaris.Game.Battle.Trees;

/// <summary>The range test of the conditions.</summary>
internal static class Ranges
{
    /// <summary>Both bounds included.</summary>
    public static bool IsWithin<T>(this T value, T min, T max) where T : IComparisonOperators<T, T, bool> => min <= value && value <= max;
}
