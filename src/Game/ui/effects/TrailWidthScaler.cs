/*
 * Multiplies both widths by the target's mean local scale and writes them to the trail only when
 * the scale or a width has changed. Nothing happens while the trail or the target is missing.
 */
namespace Velkaris.Game.UI;

/// <summary>Keeps a trail's widths in step with the scale of an object.</summary>
public sealed class TrailWidthScaler : Behaviour
{
    public Node? Target;
    public float StartWidth = 1;
    public float EndWidth = 1;
    public TrailRenderer? _Renderer;

    private float _LastScale = 1;
    private float _LastStartWidth = 1;
    private float _LastEndWidth = 1;

    public void CacheRenderer() => _Renderer ??= Node.Get<TrailRenderer>();

    protected override void OnStart() => CacheRenderer();

    protected override void OnUpdate()
    {
        if (_Renderer is null || !Target.IsAlive())
        {
            return;
        }

        // The mean of the three axes: a scale of (1, 2, 3) gives 2, so a StartWidth of 0.5 becomes
        // 1.
        var scale = Vector3.Sum(Target.LocalScale) / 3;
        if ((scale, StartWidth, EndWidth) != (_LastScale, _LastStartWidth, _LastEndWidth))
        {
            (_LastScale, _LastStartWidth, _LastEndWidth) = (scale, StartWidth, EndWidth);
            (_Renderer.StartWidth, _Renderer.EndWidth) = (scale * StartWidth, scale * EndWidth);
        }
    }
}
