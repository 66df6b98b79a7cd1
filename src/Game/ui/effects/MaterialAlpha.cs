/*
 * Finds, when created, the renderers whose shared material has one of the named colours, and
 * remembers the alpha each colour had there. An update writes to those renderers' own materials,
 * and only when Alpha differs from the last value applied. Renderers added later are left out
 * until CatchRenderer runs again.
 */
namespace Velkaris.Game.UI;

/// <summary>Fades colours of the materials on and below its object.</summary>
public sealed class MaterialAlpha : Behaviour
{
    public string[] ColorNames = [Material.MainColourName];
    public float Alpha = 1;

    /// <summary>Whether <see cref="Alpha"/> scales each colour's own alpha instead of replacing it.</summary>
    public bool IsScaling;

    private (Renderer Renderer, string Name, float Alpha)[] mOriginAlpha = [];
    private float mLastAlpha = 1;

    public void CatchRenderer() => mOriginAlpha =
    [
        .. from renderer in Node.GetAllInChildren<Renderer>()
           from name in ColorNames
           where renderer.SharedMaterial?.Has(name) == true
           select (renderer, name, renderer.SharedMaterial!.GetColour(name).A),
    ];

    protected override void OnCreate() => CatchRenderer();

    protected override void OnUpdate()
    {
        if (Alpha == mLastAlpha)
        {
            return;
        }

        mLastAlpha = Alpha;
        foreach (var (renderer, name, own) in mOriginAlpha)
        {
            // Scaling starts from the remembered alpha, so fades don't compound: 0.8 at an Alpha
            // of 0.5 gives 0.4, and an Alpha of 1 brings back 0.8.
            var material = renderer.OrNull()?.Material;
            material?.SetColour(name, material.GetColour(name).WithAlpha(IsScaling ? own * Alpha : Alpha));
        }
    }
}
