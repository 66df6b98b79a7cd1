namespace Velkaris.Game.UI;

/// <summary>Scrolls a named texture of its object's own material.</summary>
public sealed class OffsetAssign : Offset
{
    public string TextureName = Material.MainTextureName;

    protected override string ScrolledTexture => TextureName;

    protected override void OnStart()
    {
        base.OnStart();
        if (rend is null)
        {
            Log.Error("Pirel_Offset can not find any renderer ~!!");
            Enabled = false;
        }
    }
}
