namespace Velkaris.Game.Battle;

/// <summary>Sets the length and width of a beam's lines. A list that the template leaves empty means every line below it.</summary>
public sealed class LineLengthController : Behaviour
{
    public float length;
    public float widthScale = 1;

    /// <summary>A second width factor, for the effect's own animation.</summary>
    public float animationScale = 1;

    /// <summary>The lines whose points are spread along z from 0 to the length.</summary>
    public List<LineRenderer> m_lightningComponents = [];

    public LineRendererWidth[] defaultLineWidthDatas = [];

    private float cacheLength = -1;
    private float cacheWidthScale = -1;

    protected override void OnCreate()
    {
        var lines = Node.GetAllInChildren<LineRenderer>(includeInactive: true);
        m_lightningComponents.RemoveAll(line => !line.IsAlive());
        if (m_lightningComponents.Count == 0)
        {
            m_lightningComponents.AddRange(lines);
        }

        if (defaultLineWidthDatas.Length == 0)
        {
            defaultLineWidthDatas = [.. lines.Select(line => new LineRendererWidth { lineRenderer = line, start = line.StartWidth, end = line.EndWidth })];
        }
    }

    // Late, so that it shows what the beam and the animation set in this frame.
    protected override void OnLateUpdate()
    {
        if (length != cacheLength)
        {
            cacheLength = length;
            foreach (var line in m_lightningComponents)
            {
                for (var i = 1; i < line.Points.Count; i++)
                {
                    line.Points[i] = line.Points[i] with { Z = length * i / (line.Points.Count - 1) };
                }
            }
        }

        if (widthScale * animationScale is var scale && scale != cacheWidthScale)
        {
            cacheWidthScale = scale;
            foreach (var data in defaultLineWidthDatas)
            {
                data.lineRenderer?.StartWidth = scale * data.start;
                data.lineRenderer?.EndWidth = scale * data.end;
            }
        }
    }

    /// <summary>A line and its widths at a factor of 1.</summary>
    public struct LineRendererWidth
    {
        public LineRenderer? lineRenderer;
        public float start;
        public float end;
    }
}
