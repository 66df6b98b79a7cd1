namespace Velkaris.Game.Battle;

// Targets, routes, the target lock and requests from other ships.
public sealed partial class Core
{
    private Node? m_target;
    private Node? m_aiTarget;
    private Vector3 m_moveTarget;
    private bool isSetMoveTarget;
    private float m_lockExpire;
    private float m_lockExpireTimer;
    private float m_lockExtraExpire;

    /// <summary>A route or a move point has been commanded.</summary>
    public bool IsSetMoveTarget => isSetMoveTarget;

    public bool IsFininshedLock => m_lockExpireTimer > m_lockExpire + m_lockExtraExpire;

    /// <summary>The commanded target while it exists, else the one that the AI chose. Never an object that is gone.</summary>
    public Node? GetTarget() => m_target.OrNull() ?? m_aiTarget.OrNull();

    public Vector3 GetMoveTarget() => m_moveTarget;

    /// <summary>Commands a target; a route under way now ends at it.</summary>
    public void SetTarget(Node? tgt)
    {
        isSetMoveTarget = Engine.Path.HasPoint;
        if (isSetMoveTarget)
        {
            Engine.Path.ClearTarget();
            Engine.Path.AddTarget(tgt);
        }

        m_target = tgt;
        Log.Info($"SetTarget  isSetMoveTarget:{isSetMoveTarget}");
    }

    public void SetAiTarget(Node? tgt) => m_aiTarget = tgt;

    public void SetMoveTarget(Vector3 pos)
    {
        m_target = null;
        m_moveTarget = pos with { Y = 0 };
        isSetMoveTarget = true;
        Log.Info($"SetMoveTarget  isSetMoveTarget:{isSetMoveTarget}");
    }

    public void SetMovePoint(Vector3 pos) => m_moveTarget = pos;

    public void SetPath(EnginePath path)
    {
        Engine.SetPath(path);
        m_target = null;
        m_aiTarget = null;
        isSetMoveTarget = true;
    }

    public void CancelMoveTarget()
    {
        isSetMoveTarget = false;
        Engine.ResetPath();
    }

    /// <summary>Stops the ship and holds its bow on the target for that many seconds, plus the extra lock time.</summary>
    public void SetLockTarget(float lockTime)
    {
        m_lockExpire = lockTime;
        m_lockExpireTimer = 0;
        ChangeState(ShipStatus.Lock);
    }

    public void SetExtraLockTime(float time) => m_lockExtraExpire = time;

    public void OnChangeTarget() => m_Properties.AcceptChangeTarget = true;

    public void OnRequestCure(Core? c) => m_Properties.AcceptCure = c;

    public void OnRequestAssist(Node? go) => m_Properties.AcceptAssist = go;
}
