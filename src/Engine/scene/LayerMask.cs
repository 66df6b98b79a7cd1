namespace Velkaris.Engine;

/// <summary>A set of layers that templates can spell out: "UI, Guild", or "all, -UI".</summary>
public readonly record struct LayerMask(int Bits)
{
    public static implicit operator int(LayerMask mask) => mask.Bits;

    public static implicit operator LayerMask(int bits) => new(bits);

    public static LayerMask Parse(string text) =>
        text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).Aggregate(0, (bits, name) => name switch
        {
            "all" => Layers.All,
            ['-', .. var excluded] => bits & ~Layers.Mask(excluded),
            _ => bits | Layers.Mask(name),
        });

    public bool Has(int layer) => (Bits & (1 << layer)) != 0;
}
