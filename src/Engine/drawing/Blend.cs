namespace Velkaris.Engine;

/// <summary>How a material's pixels join those behind them.</summary>
public enum Blend
{
    Opaque,
    Alpha,
    Additive,
    Premultiplied,
}
