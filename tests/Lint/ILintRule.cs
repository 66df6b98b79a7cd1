namespace Velkaris.Lint;

/// <summary>A check of the baked content, on a started engine with an empty scene.</summary>
public interface ILintRule
{
    /// <summary>One line for each problem. Anything logged as an error meanwhile is a problem too.</summary>
    IEnumerable<string> Check();
}
