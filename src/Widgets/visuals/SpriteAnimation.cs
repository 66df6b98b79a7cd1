/*
 * Adds up unscaled time, turns it into a frame number and writes that frame's name to the object's
 * Sprite, which looks it up at its next Refresh.
 */
namespace Velkaris.Widgets;

/// <summary>Steps the object's sprite through the atlas sprites whose names begin alike, in the order of their names.</summary>
public sealed class SpriteAnimation : Behaviour
{
    public string Prefix = "";
    public float FramesPerSecond = 12;
    public bool Loop = true;

    private string[]? _frames;
    private float _time;

    [Transient]
    public bool IsPlaying { get; private set; } = true;

    public void ResetToBeginning()
    {
        (_time, IsPlaying) = (0, true);
        Show();
    }

    protected override void OnUpdate()
    {
        if (IsPlaying)
        {
            _time += Time.UnscaledDelta;
            Show();
        }
    }

    private void Show()
    {
        // The list is built once, so a change of Prefix after the first Show has no effect.
        _frames ??= FindFrames();
        var frame = (int)(_time * FramesPerSecond);
        // At 12 frames a second, 0.5 seconds is frame 6: with five frames a loop shows index 1,
        // while a single run stops and leaves the last name in place.
        IsPlaying = _frames.Length > 0 && (Loop || frame < _frames.Length);
        if (IsPlaying)
        {
            Node.Get<Sprite>()?.SpriteName = _frames[frame % _frames.Length];
        }
    }

    /// <summary>
    /// Ordinal order puts "a10" before "a2", so numbers in the names need leading zeros.
    /// </summary>
    private string[] FindFrames() => [.. Atlas.Names.Where(name => name.StartsWith(Prefix, StringComparison.Ordinal)).Order(StringComparer.Ordinal)];
}
