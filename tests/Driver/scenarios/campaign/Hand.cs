using Velkaris.Game.Battle;

namespace Velkaris.Driver;

/// <summary>
/// One order as a player's hand gives it, with the screen points that the eye took at its look: a drag from where the
/// ship was, through a bend, to the route's end or onto an enemy; then the stance button, and the tactical buttons.
/// </summary>
internal sealed record Order(Core Ship, Vector2 From)
{
    /// <summary>Where the drag lets go; none for an order of buttons only.</summary>
    public Vector2? To { get; init; }

    /// <summary>Whether the ship is to be Holding, or Hunting; none leaves its stance.</summary>
    public bool? Holding { get; init; }

    /// <summary>The tactical devices that were ready and of use at the look.</summary>
    public IReadOnlyList<DeviceCore> Devices { get; init; } = [];

    public bool IsEmpty => To is null && Holding is null && Devices.Count == 0;
}

/// <summary>
/// Carries out orders by the mouse, as a hand does, on what the screen shows when it gets there. A drag that starts
/// where a ship no longer is pans the view, as it does for everyone; a click that picks no ship leaves the buttons
/// unreached.
/// </summary>
internal sealed class Hand(Session game)
{
    // A hand's drag across the screen takes about half a second.
    private const int DragFrames = 30;

    /// <summary>How many orders the hand began, and how many of them found their ship where the eye had seen it.</summary>
    public (int Begun, int Reached) Count { get; private set; }

    public void Carry(Order order)
    {
        var ship = order.Ship;
        if (!ship.IsLiving())
        {
            return;
        }

        if (order.To is { } to)
        {
            game.Drag(order.From, to, DragFrames);
        }
        else if (Selection.selectedCore != ship)
        {
            game.Click(order.From);
        }

        // The panel of the picked ship shows its name: a hand that picked another one gives it no more orders.
        var reached = Selection.selectedCore == ship && game.IsShown("UI_Skill");
        Count = (Count.Begun + 1, Count.Reached + (reached ? 1 : 0));
        if (!reached)
        {
            return;
        }

        // The ship can die, and its bar be built anew, while the hand moves: a button gone by then is not clicked.
        if (order.Holding is { } holding && game.IsShown("Btn_Alert") != holding
            && game.FindWidget(holding ? "UI_Skill/Btn_Move" : "UI_Skill/Btn_Alert") is { } stance)
        {
            game.ClickWhileShown(stance);
        }

        foreach (var tactic in order.Devices)
        {
            if (ButtonOf(tactic) is { } button && tactic.canUse && tactic.canEnergy(ship))
            {
                game.ClickWhileShown(button);
            }
        }
    }

    /// <summary>The button of a tactical device in the bar of the picked ship.</summary>
    private Node? ButtonOf(DeviceCore tactic)
    {
        var grid = game.FindWidget("UI_Skill/UI_Grid");
        var name = $"tp{tactic.device.skill.type}-{tactic.device.templateId}-{tactic.device.name}";
        return grid?.Children.FirstOrDefault(button => button.Active && button.Name == name);
    }
}
