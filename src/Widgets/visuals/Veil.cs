namespace Velkaris.Widgets;

/// <summary>
/// Keeps the children of its object undrawn and untouchable while it is enabled, all but those named in <see cref="Keep"/>.
/// A screen that is filled after it has come in wears one over what it has yet to fill.
/// </summary>
public sealed class Veil : Behaviour
{
    /// <summary>The names of the children that stay in sight, separated by spaces.</summary>
    public string Keep = "";

    /// <summary>Whether the child stays in sight.</summary>
    public bool Shows(Node child)
    {
        if (!Enabled)
        {
            return true;
        }

        foreach (var range in Keep.AsSpan().Split(' '))
        {
            if (Keep.AsSpan()[range].SequenceEqual(child.Name))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Brings into sight everything that the veils on and below the root kept hidden.</summary>
    public static void Lift(Node root)
    {
        foreach (var veil in root.GetAllInChildren<Veil>(includeInactive: true))
        {
            veil.Enabled = false;
        }
    }
}
