/*
 * Stores each parsed colour as a Vector4 key, so that Evaluate can blend all four channels
 * linearly and turn the sample back into a Colour.
 */
namespace Velkaris.Engine;

/// <summary>An unchanging run of colours, written "0: #FFFFFF; 1: #FF000000".</summary>
public sealed class Gradient : IImmutable
{
    private readonly Keyframes _keys;

    private Gradient(Keyframes keys) => _keys = keys;

    public static Gradient White { get; } = Parse("white");

    public static Gradient Parse(string text) => new(Keyframes.Parse(text, value => Colour.Parse(value).ToVector()));

    public Colour Evaluate(float time) => Colour.FromVector(_keys.Sample(time, Easing.Linear));
}
