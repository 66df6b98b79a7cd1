namespace Velkaris.Game.Net;

/// <summary>The lives that one ship has left after a battle.</summary>
public sealed class BattleDamage
{
    public string shipId { get; set; } = "";

    public int bowLife { get; set; }

    public int poopLife { get; set; }

    public int rightWingLife { get; set; }

    public int leftWingLife { get; set; }

    public int coreLife { get; set; }
}
