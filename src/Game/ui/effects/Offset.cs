namespace Velkaris.Game.UI;

/// <summary>Scrolls the main texture of its object's own material, in texture widths a second.</summary>
public class Offset : Behaviour
{
    public float OffsetX;
    public float OffsetY;

    protected Renderer? rend;

    protected virtual string ScrolledTexture => Material.MainTextureName;

    protected override void OnStart() => rend = Node.Get<Renderer>();

    protected override void OnUpdate() => rend?.Material?.SetTextureOffset(ScrolledTexture, new Vector2(OffsetX, OffsetY) * Time.Now);
}
