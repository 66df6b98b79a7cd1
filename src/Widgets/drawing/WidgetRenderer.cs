/*
 * Compares the root's laid-out widgets with those drawn last and rebuilds the batches only if they
 * differ. Rebuild takes the widgets from back to front, lets BatchFor find each a batch, and then
 * numbers the batches in drawing order. Draw submits the meshes under the root's world matrix,
 * since poses are relative to the root. Batches are recycled through a spare stack.
 */
using System.Runtime.InteropServices;

namespace Velkaris.Widgets;

/// <summary>Draws the widgets of its object's layer in as few calls as their overlaps allow, rebuilding only after a change.</summary>
public sealed class WidgetRenderer : Renderer
{
    private readonly List<PlacedWidget> _drawn = [];
    private readonly List<Batch> _batches = [];
    private readonly Stack<Batch> _spare = [];

    public override void Draw(DrawList list, Camera camera)
    {
        if (Node.GetInParent<InterfaceRoot>() is not { } root)
        {
            return;
        }

        if (HasChanged(root))
        {
            Rebuild(root);
        }

        foreach (var batch in _batches)
        {
            // A batch without quads is not drawn, but has still given its widgets a place in the
            // queue.
            if (batch.Mesh.Indices.Count > 0)
            {
                list.Add(batch.Mesh, batch.Material, root.Node.WorldMatrix);
            }
        }
    }

    /// <summary>Puts an upright widget's origin on a pixel, where its own geometry expects it.</summary>
    private static Matrix3x2 Snapped(Matrix3x2 pose, InterfaceRoot root)
    {
        // A rotated or skewed widget has no edges along the pixel grid, so it is left alone.
        if (pose.M12 == 0 && pose.M21 == 0)
        {
            pose.Translation = root.FromScreen(PixelGrid.SnapOrigin(root.ToScreen(pose.Translation)));
        }

        return pose;
    }

    /// <summary>
    /// HasChanged and Rebuild must use the same test, or their lists would never match and each
    /// frame would rebuild.
    /// </summary>
    private bool IsShown(in PlacedWidget placed) =>
        placed.Layer == Node.Layer && placed.Alpha > 0 && (placed.Widget.Surface is not null || placed.Widget.StandsAlone)
        && placed.Widget.Window.Transformed(placed.Pose).Overlaps(placed.Clip);

    private bool HasChanged(InterfaceRoot root)
    {
        var count = 0;
        foreach (ref var placed in CollectionsMarshal.AsSpan(root.Order.Widgets))
        {
            // The count moves on only for shown widgets, and checking it first keeps the index
            // inside the list when a widget was added.
            if (IsShown(placed) && (count == _drawn.Count || _drawn[count++] != placed || placed.Widget.NeedsBuilding(root.PixelsPerUnit)))
            {
                return true;
            }
        }

        // Catches widgets gone from the end: 3 shown against 4 drawn.
        return count != _drawn.Count;
    }

    private void Rebuild(InterfaceRoot root)
    {
        foreach (var batch in _batches)
        {
            _spare.Push(batch);
        }

        _batches.Clear();
        _drawn.Clear();
        // The span looks straight into the list, which must not grow or shrink during the loop.
        foreach (ref var placed in CollectionsMarshal.AsSpan(root.Order.Widgets))
        {
            if (IsShown(placed))
            {
                _drawn.Add(placed);
                var geometry = placed.Widget.Build(root.PixelsPerUnit);
                var pose = Snapped(placed.Pose, root);
                // Clipped parts cover nothing, so they do not keep batches from being shared.
                var covered = (placed.Widget.StandsAlone ? placed.Widget.Box : geometry.Bounds).Transformed(pose).Intersect(placed.Clip);
                BatchFor(placed, covered).Add(placed.Widget, geometry, pose, placed.Alpha, covered);
            }
        }

        for (var i = 0; i < _batches.Count; i++)
        {
            // The materials do not test depth, so the queue alone puts later batches in front.
            _batches[i].Close(Material.TransparentQueue + i);
        }
    }

    /// <summary>A widget may be drawn early, with others of its kind, as long as that puts it behind nothing that it should cover.</summary>
    private Batch BatchFor(in PlacedWidget placed, in Area covered)
    {
        var kind = new Batch.Kind(placed.Widget.Surface, placed.Widget.Additive, placed.Clip, placed.Softness);
        var index = _batches.Count - 1;
        for (; index >= 0; index--)
        {
            if (_batches[index].Holds == kind && !placed.Widget.StandsAlone)
            {
                return _batches[index];
            }

            // Going further back would put the widget behind something that it overlaps.
            if (_batches[index].Overlaps(covered))
            {
                break;
            }
        }

        var batch = _spare.TryPop(out var spare) ? spare : new Batch();
        batch.Open(kind);
        // Goes just in front of the batch that stopped the search: with batches A and B, a widget
        // that overlaps only A gives A, new, B. If none did, the index is -1 and the batch goes to
        // the very back.
        _batches.Insert(index + 1, batch);
        return batch;
    }
}
