namespace Velkaris.Widgets;

/// <summary>A component that <see cref="TweenAlpha"/> can fade.</summary>
public interface IFadeable
{
    float Alpha { get; set; }
}
