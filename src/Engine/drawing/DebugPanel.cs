namespace Velkaris.Engine;

/// <summary>
/// A plain immediate-mode panel for development tools, drawn over everything.
/// Its rectangles are in pixels from the top left of the screen.
/// </summary>
public sealed class DebugPanel
{
    private readonly List<Element> _elements = [];

    public enum Kind
    {
        Label,
        Box,
        Button,
        Picture,
    }

    public static DebugPanel Current { get; } = new();

    /// <summary>What this frame's behaviours put on it.</summary>
    public ListView<Element> Elements => new(_elements);

    public void Label(Rect area, string text, Colour? colour = null) => _elements.Add(new Element(Kind.Label, area, text, colour ?? Colour.White));

    public void Box(Rect area, string text = "") => _elements.Add(new Element(Kind.Box, area, text, Colour.White));

    public void Picture(Rect area, Texture texture) => _elements.Add(new Element(Kind.Picture, area, "", Colour.White, texture));

    /// <summary>True in the frame in which a click on it ends.</summary>
    public bool Button(Rect area, string text)
    {
        _elements.Add(new Element(Kind.Button, area, text, Colour.White));
        return Input.Touches is [{ Phase: TouchPhase.Ended } touch] && area.Contains(touch.Position with { Y = Screen.Height - touch.Position.Y });
    }

    internal void Clear() => _elements.Clear();

    public readonly record struct Element(Kind Kind, Rect Area, string Text, Colour Colour, Texture? Texture = null);
}
