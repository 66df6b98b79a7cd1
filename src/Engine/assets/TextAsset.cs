namespace Velkaris.Engine;

/// <summary>A ".txt" resource.</summary>
public sealed class TextAsset(string text) : Asset
{
    public string Text { get; } = text;
}
