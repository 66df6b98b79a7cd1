namespace Velkaris.Game.Battle;

/// <summary>
/// A panel of the battle screen that the ships' floating bars, titles and markers pass under. Its glass lets the battle
/// show through, and a bright bar or line of text seen through it reads as drawn over the panel, so whatever of a HUD
/// the panel covers is not drawn at all. A line of text covers only what its letters take, not the room left for more.
/// </summary>
public sealed class HudCover : Behaviour
{
    private static readonly List<HudCover> Shown = [];
    private static readonly List<Area> Areas = [];
    private static int _measuredFrame = -1;

    /// <summary>Whether a part of the screen, in pixels, reaches under one of the panels that are shown.</summary>
    public static bool Covers(in Area area)
    {
        Measure();
        foreach (var cover in Areas)
        {
            if (cover.Overlaps(area))
            {
                return true;
            }
        }

        return false;
    }

    protected override void OnEnable() => Shown.Add(this);

    protected override void OnDisable() => Shown.Remove(this);

    // Every HUD asks each frame: the panels are measured once a frame for all of them.
    private static void Measure()
    {
        if (_measuredFrame == Time.Frame)
        {
            return;
        }

        _measuredFrame = Time.Frame;
        Areas.Clear();
        foreach (var cover in Shown)
        {
            var part = cover.Node.Get<Label>()?.PrintedArea;
            if (EventCamera.ScreenAreaOf(cover.Node, part) is { IsEmpty: false } area)
            {
                Areas.Add(area);
            }
        }
    }
}
