namespace Velkaris.Game.Battle;

/// <summary>Raises or lowers one modifier of its host, and at its end takes back exactly what it gave.</summary>
/// <param name="change">Adds an amount to the modifier.</param>
/// <param name="sign">1 to raise, -1 to lower.</param>
public class AttributeEffect(AttributeEffect.Change change, int sign) : BaseEffect
{
    public delegate void Change(ref BufferProperties modifiers, float amount);

    protected float Amount { get; private set; }

    /// <summary>Whether the modifier is a whole number that holds a value in millionths.</summary>
    public bool IsInMillionths { get; init; }

    protected override void onEnableContent()
    {
        Amount = IsInMillionths ? MathF.Floor(numericValue * GlobleDefines.ITEMTYPEDEGREE) : numericValue;
        Add(Amount * sign);
    }

    protected override void onDisableContent() => Add(-Amount * sign);

    private void Add(float amount)
    {
        if (HostProperties is { } properties)
        {
            change(ref properties.bufferProperties, amount);
        }
    }
}
