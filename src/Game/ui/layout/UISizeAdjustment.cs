/*
 * OnCreate remembers the clipping window's size or the perspective camera's field of view, and
 * each OnEnable sets it to that default times the scale. Starting from the default keeps repeated
 * enabling from compounding. A change of screen height is followed only at the next enabling, and
 * without an interface root nothing is changed.
 */
namespace Velkaris.Game.UI;

/// <summary>Scales a camera's field of view, or a clipping panel's window, with the screen's height in interface pixels.</summary>
public sealed class UISizeAdjustment : Behaviour
{
    public Side direction;

    private float mDefault1;
    private float mDefault2;
    private Panel? mPanel;
    private Camera? mCamere;
    private InterfaceRoot? mUIRoot;

    public enum Side
    {
        Both,
        Width,
        Height,
    }

    public Panel? panel => mPanel.OrNull() ?? (mPanel = Node.Get<Panel>());

    public Camera? camere => mCamere.OrNull() ?? (mCamere = Node.Get<Camera>());

    public InterfaceRoot? uiRoot => mUIRoot.OrNull() ?? (mUIRoot = InterfaceRoot.Current);

    /// <summary>
    /// The cast keeps the fraction: an active height of 900 over a manual 720 gives 1.25, which
    /// turns a field of view of 40 into 50.
    /// </summary>
    public float scale => uiRoot is { } root ? (float)root.ActiveHeight / root.ManualHeight : 1;

    private Widget? ClipWindow => panel is { Clip: true } ? Node.Get<Widget>() : null;

    protected override void OnCreate()
    {
        if (ClipWindow is { } window)
        {
            (mDefault1, mDefault2) = (window.Width, window.Height);
        }
        else if (camere is { Orthographic: false } camera)
        {
            mDefault1 = camera.FieldOfView;
        }
    }

    protected override void OnEnable()
    {
        if (uiRoot is null)
        {
            return;
        }

        if (camere is { Orthographic: false } camera)
        {
            camera.FieldOfView = mDefault1 * scale;
        }
        else if (ClipWindow is { } window)
        {
            // A side that direction leaves out is written back as it is.
            window.Width = direction is Side.Both or Side.Width ? mDefault1 * scale : window.Width;
            window.Height = direction is Side.Both or Side.Height ? mDefault2 * scale : window.Height;
        }
    }
}
