/*
 * Counts frames in OnUpdate and, once the interval has passed in real time, turns the count into a
 * rate and starts again. OnDebugPanel draws the last rate until the next one, so it shows zero at
 * first.
 */
namespace Velkaris.Game.Tools;

/// <summary>Shows the measured frame rate at the top of the screen.</summary>
public sealed class ShowFPS : Behaviour
{
    private const int LabelSize = 200;

    /// <summary>The label's colour.</summary>
    public Colour GS = Colour.White;
    public float leftOffset = 50;
    public float topDis;

    /// <summary>Seconds between measurements.</summary>
    public float f_UpdateInterval = 0.5f;

    private double f_LastInterval;
    private int i_Frames;
    private float f_Fps;

    protected override void OnCreate() => f_LastInterval = Time.Real;

    protected override void OnUpdate()
    {
        i_Frames++;
        if (Time.Real > f_LastInterval + f_UpdateInterval)
        {
            // Divides by the time that really passed, not by the interval: 31 frames in 0.51 s
            // give 60.78.
            f_Fps = (float)(i_Frames / (Time.Real - f_LastInterval));
            (i_Frames, f_LastInterval) = (0, Time.Real);
        }
    }

    /// <summary>
    /// A screen 1920 wide puts the label's left edge at (1920 - 200) / 2 - 50 = 810.
    /// </summary>
    protected override void OnDebugPanel(DebugPanel panel) =>
        panel.Label(new Rect((Screen.Width - LabelSize) / 2 - leftOffset, topDis, LabelSize, LabelSize), "FPS：" + f_Fps.ToText("f2"), GS);
}
