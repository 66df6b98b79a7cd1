/*
 * Collects the decals below its node once, in OnCreate, inactive ones included, so that
 * ActiveRruise can switch them on later. RefreshBruise turns the life share into two strengths and
 * writes one of them to each living decal through a shared property block.
 */
namespace Velkaris.Game.Battle;

/// <summary>Fades in a hull's damage decals as its life falls: scorch marks first, then the burning ones.</summary>
public sealed class DecalController : Behaviour
{
    private const string RedDecalPrefix = "Red";
    private const float ScorchBegins = 0.8f;
    private const float ScorchFull = 0.3f;
    private const float BurnBegins = 0.5f;

    private readonly PropertyBlock bruiseBlock = new();
    private Decal[] bruiseDecals = [];

    public void RefreshBruise(float lifePercent)
    {
        // At a life of 0.4, black is 0.4 / 0.5 = 0.8 and red is 1 - 0.4 / 0.5 = 0.2.
        var black = Maths.Clamp01((ScorchBegins - lifePercent) / (ScorchBegins - ScorchFull));
        var red = Maths.Clamp01(1 - lifePercent / BurnBegins);
        foreach (var decal in bruiseDecals)
        {
            if (decal.IsAlive())
            {
                // The node's name alone decides the kind, and case counts.
                var isRed = decal.Node.Name.StartsWith(RedDecalPrefix, StringComparison.Ordinal);
                bruiseBlock.SetFloat(Decal.StrengthName, isRed ? red : black);
                decal.Block.SetAll(bruiseBlock);
            }
        }
    }

    public void ActiveRruise(bool active)
    {
        foreach (var decal in bruiseDecals)
        {
            decal.OrNull()?.Node.Active = active;
        }
    }

    protected override void OnCreate() => bruiseDecals = [.. Node.GetAllInChildren<Decal>(includeInactive: true)];
}
