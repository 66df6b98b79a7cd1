/*
 * Lays out and paints a failure message as a bitmap with Skia. The constructor wraps the texts and
 * fixes the panel's height and the button's rectangle, so both are known before a window exists.
 * Paint then draws the whole panel afresh for one state of the button, reading that layout without
 * changing it. FailureWindow sizes its window from Height, uploads one bitmap per Look and tests
 * the mouse against Button.
 */
using SkiaSharp;
using Velkaris.Widgets;

namespace Velkaris.Desktop;

/// <summary>
/// The picture of the window that says why the game cannot go on: a heading, where there is one, and the message on
/// glass, and one button to quit.
/// </summary>
internal sealed class FailurePanel
{
    public const int Width = 560;

    /// <summary>
    /// The height above which the message is set in the smaller size; it does not cap the result,
    /// so a very long message still gives a taller panel.
    /// </summary>
    private const int MaxHeight = 640;
    private const int Border = 16;
    private const int Margin = 24;
    private const int Cut = 12;
    private const int ButtonCut = 8;
    private const int ButtonWidth = 160;
    private const int ButtonHeight = 40;
    private const float TextWidth = Width - 2 * (Border + Margin);
    private const float HeadingSize = 22;
    private const float HeadingGap = 16;
    private const float BodySize = 18;
    private const float SmallestSize = 15;
    private const byte GlassAlpha = 217;
    private const float GradientShade = 0.82f;

    private readonly TextPainter? _heading;
    private readonly TextPainter _message;
    private readonly TextPainter _label;

    public FailurePanel(string? heading, string message, string buttonLabel)
    {
        // Must be set before the first call of Layout, which counts the heading's height.
        _heading = heading is null ? null : new TextPainter(heading, HeadingSize, TextWidth);
        _message = new TextPainter(message, BodySize, TextWidth);

        // A long message shrinks to the smallest size before the window grows past a small screen.
        if (Layout(_message.Height) > MaxHeight)
        {
            _message = new TextPainter(message, SmallestSize, TextWidth);
        }

        _label = new TextPainter(buttonLabel, BodySize, ButtonWidth - 2 * ButtonCut);
        Height = Layout(_message.Height);
        // Measured from the bottom right, so it needs Height first: the left edge is 560 - 16 - 24
        // - 160 = 360 and the top is Height - 80.
        Button = SKRectI.Create(Width - Border - Margin - ButtonWidth, Height - Border - Margin - ButtonHeight, ButtonWidth, ButtonHeight);
    }

    /// <summary>
    /// FailureWindow uses these values as indexes into its array of textures, so they must run from
    /// 0 without gaps.
    /// </summary>
    public enum Look
    {
        Normal,
        Hover,
        Pressed,
    }

    public int Height { get; }

    public SKRectI Button { get; }

    /// <summary>The whole window in RGBA, top row first.</summary>
    public SKBitmap Paint(Look look)
    {
        var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Sk(Theme.Space));
        DrawGlass(canvas, SKRect.Create(Border, Border, Width - 2 * Border, Height - 2 * Border), Cut, Sk(Theme.Glass), Sk(Theme.Edge));
        _heading?.Paint(canvas, new SKPoint(Border + Margin, Border + Margin), 0, Sk(Theme.Text));
        _message.Paint(canvas, new SKPoint(Border + Margin, Border + Margin + HeadingHeight), 0, Sk(Theme.Text));

        var (fill, edge) = look switch
        {
            Look.Pressed => (Sk(Theme.Gold).WithAlpha(byte.MaxValue / 2), Sk(Theme.Gold)),
            Look.Hover => (Sk(Theme.Gold).WithAlpha(byte.MaxValue / 4), Sk(Theme.Gold)),
            _ => (Sk(Theme.Glass), Sk(Theme.Gold)),
        };
        DrawGlass(canvas, Button, ButtonCut, fill, edge);
        var labelTop = Button.Top + (ButtonHeight - _label.Height) / 2;
        _label.Paint(canvas, new SKPoint(Button.Left, labelTop), ButtonWidth, Sk(Theme.Text), centred: true);
        return bitmap;
    }

    private float HeadingHeight => _heading is null ? 0 : _heading.Height + HeadingGap;

    /// <summary>
    /// Rounded up so that a fraction of a pixel of text still fits. A message 100 high without a
    /// heading gives 80 + 0 + 100 + 24 + 40 = 244.
    /// </summary>
    private int Layout(float messageHeight) => (int)MathF.Ceiling(2 * (Border + Margin) + HeadingHeight + messageHeight + Margin + ButtonHeight);

    /// <summary>A shape with its top left and bottom right corners cut, a faint gradient and a one-pixel edge.</summary>
    private static void DrawGlass(SKCanvas canvas, SKRect box, float cut, SKColor fill, SKColor edge)
    {
        // Caps the fill's opacity but keeps fainter fills as they are, such as the button's 63 on
        // hover and 127 when pressed.
        var alpha = Math.Min(fill.Alpha, GlassAlpha);
        var shaded = new SKColor((byte)(fill.Red * GradientShade), (byte)(fill.Green * GradientShade), (byte)(fill.Blue * GradientShade), alpha);
        using var gradient = SKShader.CreateLinearGradient(
            new SKPoint(box.Left, box.Top), new SKPoint(box.Left, box.Bottom), [fill.WithAlpha(alpha), shaded], SKShaderTileMode.Clamp);
        using var inside = new SKPaint { IsAntialias = true, Shader = gradient };
        using var shape = Shape(box, cut);
        canvas.DrawPath(shape, inside);

        // Half a pixel in, so that the edge lies on whole pixels.
        box.Inflate(-0.5f, -0.5f);
        using var line = new SKPaint { IsAntialias = true, Color = edge, Style = SKPaintStyle.Stroke, StrokeWidth = 1 };
        using var outline = Shape(box, cut);
        canvas.DrawPath(outline, line);
    }

    /// <summary>
    /// Six points clockwise from the top left cut; the caller disposes of the path.
    /// </summary>
    private static SKPath Shape(SKRect box, float cut)
    {
        var path = new SKPath();
        path.MoveTo(box.Left + cut, box.Top);
        path.LineTo(box.Right, box.Top);
        path.LineTo(box.Right, box.Bottom - cut);
        path.LineTo(box.Right - cut, box.Bottom);
        path.LineTo(box.Left, box.Bottom);
        path.LineTo(box.Left, box.Top + cut);
        path.Close();
        return path;
    }

    /// <summary>
    /// Expects channels from 0 to 1; 0.5 becomes 128.
    /// </summary>
    private static SKColor Sk(Colour colour) =>
        new((byte)MathF.Round(colour.R * byte.MaxValue), (byte)MathF.Round(colour.G * byte.MaxValue), (byte)MathF.Round(colour.B * byte.MaxValue), (byte)MathF.Round(colour.A * byte.MaxValue));
}
