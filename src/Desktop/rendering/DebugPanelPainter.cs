/*
 * Paints the debug panel in screen pixels, in list order, so that later elements cover earlier
 * ones. Draw switches to a flat projection through BeginFlatDrawing, queues each element's
 * texture, box and text in raylib's batch, and sends the batch off before it returns.
 */
using Raylib_cs;

namespace Velkaris.Desktop;

/// <summary>Draws the debug panel with the window library's own shapes and font.</summary>
internal sealed class DebugPanelPainter
{
    private const int FontSize = 20;
    private const int Padding = 6;

    private static readonly Color Fill = new(14, 26, 44, 230);
    private static readonly Color Edge = new(63, 208, 255, 255);

    public void Draw(SceneRenderer renderer)
    {
        // Leaves the graphics state untouched when there is nothing to show.
        if (DebugPanel.Current.Elements.Count == 0)
        {
            return;
        }

        BeginFlatDrawing();
        foreach (var element in DebugPanel.Current.Elements)
        {
            var area = new Rectangle(element.Area.Min, element.Area.Size);
            if (element.Texture is { } texture)
            {
                var whole = new Rectangle(0, 0, texture.Width, texture.Height);
                Raylib.DrawTexturePro(renderer.NativeTexture(texture), whole, area, Vector2.Zero, 0, Color.White);
            }

            if (element.Kind is DebugPanel.Kind.Box or DebugPanel.Kind.Button)
            {
                Raylib.DrawRectangleRec(area, Fill);
                Raylib.DrawRectangleLinesEx(area, 1, element.Kind == DebugPanel.Kind.Button ? Edge : Color.Gray);
            }

            var ink = Raylib.ColorFromNormalized(element.Colour.ToVector());
            // The built-in font has no full-width forms.
            Raylib.DrawText(element.Text.Replace('：', ':'), (int)area.X + Padding, (int)area.Y + Padding, FontSize, ink);
        }

        // Raylib only queues its shapes; without this they would be drawn later, under whatever
        // matrices and state were set by then.
        Rlgl.DrawRenderBatchActive();
    }

    private static void BeginFlatDrawing()
    {
        Rlgl.Viewport(0, 0, Screen.Width, Screen.Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        // Bottom is the height and top is 0, so (0, 0) is the upper left corner and y grows
        // downwards.
        Rlgl.Ortho(0, Screen.Width, Screen.Height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        // Otherwise depth left by the scene could hide the panel.
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }
}
