namespace Velkaris.Game.Battle;

/// <summary>Gives a beam's lines the length that the skill asks for and the width that its animation does.</summary>
public sealed class LineLengthController : Behaviour
{
    public float length;
    public float widthScale = 1;
    public float animationScale = 1;
    public List<LightningBeam> m_lightningComponents = [];
    public LineRendererWidth[] defaultLineWidthDatas = [];

    private float cacheLength = float.NaN;
    private float cacheWidthScale = float.NaN;

    protected override void OnStart() => m_lightningComponents.RemoveAll(static beam => !beam.IsAlive());

    // After the skill's own update, so that the line never lags a frame behind its target.
    protected override void OnLateUpdate()
    {
        if (length != cacheLength)
        {
            cacheLength = length;
            foreach (var beam in m_lightningComponents)
            {
                beam.SetLength(length);
            }
        }

        var width = widthScale * animationScale;
        if (width != cacheWidthScale)
        {
            cacheWidthScale = width;
            foreach (var data in defaultLineWidthDatas)
            {
                if (data.lineRenderer.IsAlive())
                {
                    (data.lineRenderer.StartWidth, data.lineRenderer.EndWidth) = (width * data.start, width * data.end);
                }
            }
        }
    }

    // A pooled beam must not flash up at the length of its last shot.
    protected override void OnDisable() => length = 0;

    /// <summary>A line and its widths at a scale of 1.</summary>
    [Designer]
    public sealed class LineRendererWidth
    {
        public LineRenderer? lineRenderer;
        public float start;
        public float end;
    }
}
