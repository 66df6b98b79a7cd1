namespace Velkaris.Engine;

/// <summary>Something that can be destroyed while references to it are still held.</summary>
public interface IMortal
{
    bool IsGone { get; }
}
