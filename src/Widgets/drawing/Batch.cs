/*
 * Gathers the geometry of widgets that share a Kind into one mesh with one material. Open must
 * come first, since it empties what the last use left behind; Add then appends widgets from back
 * to front, and Close fixes the draw order and publishes the mesh. Overlaps can be asked between
 * adds.
 */
namespace Velkaris.Widgets;

/// <summary>The widgets of one draw call.</summary>
internal sealed class Batch
{
    /// <summary>
    /// The least softness per axis: (0, 4) reaches the material as (0.01, 4).
    /// </summary>
    private const float Sharp = 0.01f;

    private readonly List<(Widget Widget, Area Covered)> _members = [];
    private Area _covered;

    public Kind Holds { get; private set; }

    public Mesh Mesh { get; } = new();

    public Material Material { get; } = new("ui") { DepthTest = false };

    public void Open(in Kind kind)
    {
        (Holds, _covered) = (kind, Area.Nowhere);
        _members.Clear();
        Mesh.Clear();
        Material.MainTexture = kind.Texture;
        Material.Blend = kind.Additive ? Blend.Additive : Blend.Alpha;
        Material.SetVector("_Clip", new Vector4(kind.Clip.Min, kind.Clip.Max.X, kind.Clip.Max.Y));
        Material.SetVector("_Softness", new Vector4(Vector2.Max(kind.Softness, new Vector2(Sharp)), 0, 0));
    }

    public void Add(Widget widget, Geometry geometry, in Matrix3x2 pose, float alpha, in Area covered)
    {
        geometry.AppendTo(Mesh, pose, alpha);
        _members.Add((widget, covered));
        _covered = _covered.Union(covered);
    }

    public bool Overlaps(in Area area)
    {
        // The union is only a quick way out, as it also spans gaps: members at 0 to 10 and 90 to
        // 100 do not overlap 40 to 50, though their union does.
        if (_covered.Overlaps(area))
        {
            for (var i = _members.Count - 1; i >= 0; i--)
            {
                if (_members[i].Covered.Overlaps(area))
                {
                    return true;
                }
            }
        }

        return false;
    }

    public void Close(int queue)
    {
        Material.Queue = queue;
        Mesh.Changed();
        foreach (var (widget, _) in _members)
        {
            widget.RenderQueue = queue;
        }
    }

    /// <summary>What widgets must have in common to be drawn together.</summary>
    public readonly record struct Kind(Texture? Texture, bool Additive, Area Clip, Vector2 Softness);
}
