/*
 * Builds a label on a panel of its own under the interface root, then moves and fades it in each
 * update. The label's node is not this object's own, so OnDestroy has to remove it too. Without a
 * root no label is made, but the object still ends after its set life.
 */
namespace Velkaris.Game.UI;

/// <summary>A large message in the middle of the screen that rises, fades and removes itself.</summary>
public sealed class UITextEffect : Behaviour
{
    private const float LifeSeconds = 5;
    private const int FontSize = 64;

    public string content = "此功能尚未开放";
    public Colour myColor = Colour.Black;
    public int speed = 10;

    private float width;
    private float height = 120;

    /// <summary>The top of the text's box, in pixels from the top of the screen.</summary>
    private float y;
    private Label? style;

    protected override void OnCreate() => (width, y) = (Screen.Width, (Screen.Height - height) / 2);

    protected override void OnStart()
    {
        Node.Destroy(LifeSeconds);
        if (InterfaceRoot.Current is { } root)
        {
            var text = new Node(nameof(UITextEffect), root.Node);
            text.Add<Panel>().Depth = PanelDepths.Messages;
            style = text.Add<Label>();
            (style.FontSize, style.Align) = ((TextSize)FontSize, Pivot.Center);
            (style.Width, style.Height) = (width / root.PixelsPerUnit, height);
        }
    }

    protected override void OnUpdate()
    {
        // An alpha of 1 reaches 0 after one second, and the floor keeps it from going negative.
        myColor.A = MathF.Max(0, myColor.A - Time.Delta);
        y -= Time.Delta * speed;
        if (style.IsAlive() && InterfaceRoot.Current is { } root)
        {
            (style.Text, style.Colour) = (Localisation.GetOrKeep(content), myColor);
            // Turns y into a height from the bottom, at the middle of the box: on a screen 1080
            // high it starts as 1080 - 480 - 60 = 540, the centre.
            style.Node.LocalPosition = root.FromScreen(new Vector2(width / 2, Screen.Height - y - height / 2)).WithZ();
        }
    }

    protected override void OnDestroy() => style.OrNull()?.Node.Destroy();
}
