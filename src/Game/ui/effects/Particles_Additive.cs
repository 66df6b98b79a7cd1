namespace Velkaris.Game.UI;

/// <summary>Tints its object's shared material, and so everything that is drawn with it.</summary>
public class Particles_Additive : Behaviour
{
    public bool _TintColor_Ignore;
    public Colour _TintColor = Colour.Clear;

    protected override void OnUpdate()
    {
        if (!_TintColor_Ignore)
        {
            Node.Get<Renderer>()?.SharedMaterial?.SetColour(nameof(_TintColor), _TintColor);
        }
    }
}
