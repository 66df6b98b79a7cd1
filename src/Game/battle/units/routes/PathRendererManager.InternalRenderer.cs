/*
 * Chooses on each Draw what to show for one ship: a ribbon if it has a route or one is being
 * edited, otherwise an arrow to its active target, otherwise nothing. Ribbons and arrows are
 * borrowed from the manager by the Ensure methods and handed back by Recycle, which also runs
 * before a switch from one kind to the other. The last alpha is kept here, so that a newly
 * borrowed object can take it on.
 */
namespace Velkaris.Game.Battle;

public sealed partial class PathRendererManager
{
    /// <summary>One shown ship. It holds a ribbon, an arrow or neither, never both.</summary>
    private sealed class InternalRenderer(PathRendererManager manager, Core core)
    {
        /// <summary>The length of the arrow's model, and the distance at which its arch has the model's height.</summary>
        private const float ArrowLength = 100;
        private const float ArrowArchDistance = 50;

        private Node? TargetPath;
        private PathRenderer? TrackPath;
        private float Alpha = 1;

        public Core Core => core;

        public bool IsFinished => !core.IsLiving();

        public void SetAlpha(float alpha)
        {
            Alpha = alpha;
            TrackPath?.SetAlpha(alpha);
            // The arrow has no alpha setter of its own, so its material is changed directly,
            // keeping the other colour channels.
            if (TargetPath?.Get<Renderer>()?.Material is { } material)
            {
                material.Colour = material.Colour with { A = Maths.Clamp01(alpha) };
            }
        }

        public void Draw()
        {
            if (IsFinished)
            {
                Recycle();
                return;
            }

            var editor = ShipPathSystem.Instance;
            // For a ship that the editor claims, its G_Path is drawn in place of the engine's own
            // route.
            var path = editor.IsCore(core) ? editor.G_Path : core.Engine.Path;
            if (path.IsEditing || path.HasPoint)
            {
                EnsureTrackPath()?.DrawPath(path, core.Node.Position);
            }
            else if (core.GetTarget() is { ActiveInTree: true } target)
            {
                DrawTargetPath(GetTargetDir(target));
            }
            else
            {
                Recycle();
            }
        }

        public void Recycle()
        {
            // At least one of the two is null here, so RecyclePath has to accept null.
            manager.RecyclePath(TargetPath);
            manager.RecyclePath(TrackPath);
            (TargetPath, TrackPath) = (null, null);
        }

        private void DrawTargetPath(Vector3 toTarget)
        {
            if (EnsureTargetPath() is { } arrow)
            {
                var distance = toTarget.Length();
                arrow.Position = core.Node.Position;
                arrow.Rotation = Quaternion.LookRotation(toTarget);
                // Length grows in step with distance, and so does the arch: at 200 the arrow is
                // scaled by 2 along its length and by 4 in height.
                arrow.LocalScale = new Vector3(1, distance / ArrowArchDistance, distance / ArrowLength);
            }
        }

        private Vector3 GetTargetDir(Node target) => target.Position - core.Node.Position;

        private PathRenderer? EnsureTrackPath()
        {
            if (TrackPath is null)
            {
                // Gives back the arrow first, which keeps the two kinds exclusive. If the manager
                // then returns null, nothing is drawn and the next Draw asks again.
                Recycle();
                TrackPath = manager.GetTrackPath();
                SetAlpha(Alpha);
                TrackPath?.Node.Active = true;
            }

            return TrackPath;
        }

        private Node? EnsureTargetPath()
        {
            if (TargetPath is null)
            {
                Recycle();
                TargetPath = manager.GetTargetPath();
                // The alpha is set before the arrow is activated, so it does not appear with the
                // value left from earlier use.
                SetAlpha(Alpha);
                TargetPath?.Active = true;
            }

            return TargetPath;
        }
    }
}
