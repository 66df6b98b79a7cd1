using System.Globalization;

namespace Velkaris.Game.Battle;

/// <summary>The route editor: collects the points of a drag from one ship, and hands that ship the result.</summary>
public sealed class ShipPathSystem : MonoSingleton<ShipPathSystem>
{
    private EnginePath g_path = new();
    private Core? continuator;
    private bool isEditing;

    /// <summary>Where the pointer was when it last touched a target. Small moves from there keep the target.</summary>
    private Vector3 correctTargetPoint;
    private bool isCorrectTarget;

    public bool IsEditing => isEditing;

    public bool UsePath => true;

    /// <summary>The route under construction.</summary>
    public EnginePath G_Path => g_path;

    /// <summary>Whether this is the ship whose route is being drawn.</summary>
    public bool IsCore(Core? core) => core is not null && core == continuator;

    public void Begin(Core ship)
    {
        if (isEditing)
        {
            return;
        }

        isEditing = true;
        isCorrectTarget = false;
        continuator = ship;
        g_path.Reset();
        g_path.BeginEdit();

        // A ship that is following a route keeps to it while the new one is drawn.
        if (!ship.Engine.Path.IsRunning)
        {
            ship.SetPath(g_path);
        }
    }

    public void AddPoint(Vector3 point)
    {
        var keepsTarget = g_path.Target is not null && isCorrectTarget
            && Vector3.Distance(point, correctTargetPoint) <= g_path.minDistance;
        if (isEditing && !keepsTarget)
        {
            g_path.ClearTarget();
            g_path.TryAddPoint(point);
        }
    }

    public void AddTarget(Node target)
    {
        if (isEditing)
        {
            g_path.AddTarget(target);
        }
    }

    public void AddTarget(Node target, Vector3 point)
    {
        if (isEditing)
        {
            g_path.AddTarget(target);
            correctTargetPoint = point;
            isCorrectTarget = true;
        }
    }

    /// <summary>Gives the ship its route. A straight drag onto an enemy is an order to attack it, with no route.</summary>
    public void End()
    {
        if (!isEditing)
        {
            return;
        }

        var (ship, path) = (continuator, g_path);
        path.EndEdit();
        Close();
        if (!ship.IsAlive())
        {
            return;
        }

        var target = path.Target;
        if (target is not null && path.IsLine())
        {
            path = new EnginePath();
        }
        else if (Camera.Main is { } camera)
        {
            path.CorrectionPath(ship.Node.Position, camera);
        }

        ship.SetPath(path);
        if (target is not null)
        {
            ship.SetTarget(target);
        }
    }

    public void Interrupt()
    {
        if (isEditing)
        {
            g_path.Reset();
            Close();
        }
    }

    public void Warn(string format, params object[] args) => Log.Warning(string.Format(CultureInfo.InvariantCulture, format, args));

    protected override void OnUpdate()
    {
        if (continuator is { IsDead: true })
        {
            Interrupt();
        }
    }

    private void Close()
    {
        isEditing = false;
        isCorrectTarget = false;
        continuator = null;
        g_path = new EnginePath();
    }
}
