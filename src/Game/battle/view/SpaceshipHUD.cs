/*
 * Keeps a ship's health and energy values and queues the lines of text handed to it, while
 * visibility is switched on its child nodes.
 */
namespace Velkaris.Game.Battle;

/// <summary>The bars and the line of text that float above a ship.</summary>
public sealed class SpaceshipHUD : Behaviour
{
    private readonly Queue<string> texts = new();

    [Transient]
    public float HpValue { get; private set; }

    [Transient]
    public float EnergyValue { get; private set; }

    public void SetHpValue(float value) => HpValue = value;

    public void SetEnergyValue(float value) => EnergyValue = value;

    public void SetText(string? str1, string? str2)
    {
        foreach (var text in (string?[])[str1, str2])
        {
            if (!string.IsNullOrEmpty(text))
            {
                texts.Enqueue(text);
            }
        }
    }

    public void SetActive(bool active)
    {
        // The children are switched rather than this node, whose own Active state stays as it was.
        foreach (var child in Node.Children)
        {
            child.Active = active;
        }
    }
}
