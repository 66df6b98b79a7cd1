namespace Velkaris.Game.UI;

/// <summary>Writes a colour into its object's own material whenever the colour changes.</summary>
public sealed class MaterialColor : Behaviour
{
    public string ColorName = Material.MainColourName;
    public Colour Color = Colour.White;

    private Renderer? mRenderer;
    private Colour? mLastColor;

    protected override void OnStart() => mRenderer = Node.Get<Renderer>();

    protected override void OnUpdate()
    {
        if (mLastColor != Color)
        {
            mLastColor = Color;
            mRenderer?.Material?.SetColour(ColorName, Color);
        }
    }
}
