namespace Velkaris.Game.UI;

/// <summary>Writes a colour into its object's own material whenever the colour changes.</summary>
public sealed class MaterialColor : Behaviour
{
    public string ColorName = Material.MainColourName;
    public Colour Color = Colour.White;

    private Renderer? mRenderer;
    private Colour? mLastColor;

    /// <summary>Whether to look for the renderer again in the first frame, as there was none when the component was made.</summary>
    private bool mTryGetRendererInFirstFrame = true;

    protected override void OnCreate()
    {
        mRenderer = Node.Get<Renderer>();
        mTryGetRendererInFirstFrame = mRenderer is null;
    }

    protected override void OnUpdate()
    {
        if (mTryGetRendererInFirstFrame)
        {
            mRenderer = Node.Get<Renderer>();
            mTryGetRendererInFirstFrame = false;
        }

        if (mLastColor != Color)
        {
            mLastColor = Color;
            mRenderer?.Material?.SetColour(ColorName, Color);
        }
    }
}
