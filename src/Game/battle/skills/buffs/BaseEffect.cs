namespace Velkaris.Game.Battle;

/// <summary>One running buff: its timers, its host and its visual.</summary>
public abstract class BaseEffect
{
    protected BufferData bufferData;
    protected Node? attackObject;
    protected Node hostGo = null!;

    // At most one of these is set.
    protected Core? hostSpacehisp;
    protected UAVCore? hostUav;
    protected AbstractSkill? hostSkill;

    private float durationTimer;
    private float intervalTimer;

    public BufferType Type => bufferData.bufferType;

    public bool IsFinished { get; private set; }

    /// <summary>Drawn anew at each read.</summary>
    protected float numericValue => GameMathf.Instance.Random(bufferData.minValue, bufferData.maxValue);

    /// <summary>Of a ship or drone; a skill has none.</summary>
    protected Properties? HostProperties => hostSpacehisp.OrNull()?.Properties ?? hostUav.OrNull()?.Properties;

    /// <summary>Puts the effect on its host and runs its start step.</summary>
    public BaseEffect Begin(Node? attackGo, Node ownerGo, BufferData data)
    {
        (attackObject, hostGo, bufferData) = (attackGo, ownerGo, data);
        hostSpacehisp = ownerGo.IsShip() ? ownerGo.Get<Core>() : null;
        hostUav = ownerGo.IsUav() ? ownerGo.Get<UAVCore>() : null;
        hostSkill = ownerGo.Layer == LayerManager.skillLayer ? ownerGo.Get<AbstractSkill>() : null;
        onEnableContent();
        return this;
    }

    public void OnUpdate()
    {
        if (IsFinished)
        {
            return;
        }

        durationTimer += FightTime.deltaTime;
        if (durationTimer > bufferData.duration)
        {
            IsFinished = true;
            onDisableContent();
        }

        intervalTimer += FightTime.deltaTime;
        if (intervalTimer > bufferData.interval)
        {
            intervalTimer = 0;
            onSecondUpdateContent();
        }
    }

    /// <summary>Shows the buff's visual for its duration.</summary>
    public virtual IEnumerable<Wait> OnLoadBuffEffect() => ShowOn([hostGo]);

    protected virtual void onEnableContent()
    {
    }

    protected virtual void onDisableContent()
    {
    }

    /// <summary>Runs once every interval.</summary>
    protected virtual void onSecondUpdateContent()
    {
    }

    protected IEnumerable<Wait> ShowOn(IReadOnlyList<Node> anchors)
    {
        var visuals = new Node?[anchors.Count];
        for (var i = 0; i < visuals.Length; i++)
        {
            visuals[i] = PoolManager.Instance.Spawn(bufferData.effect, Vector3.Zero, Quaternion.Identity, grow: true);
            if (visuals[i] is { } visual)
            {
                visual.SetParent(anchors[i], keepWorldPose: false);

                // The visual keeps its own size on a host that is scaled, as a shield or a wave is to its radius.
                visual.LocalScale = Unscaled(anchors[i].WorldScale);
            }
        }

        yield return Wait.Seconds(bufferData.duration);
        foreach (var visual in visuals)
        {
            PoolManager.Instance.UnSpawn(bufferData.effect, visual);
        }
    }

    private static Vector3 Unscaled(Vector3 scale) => new(Inverse(scale.X), Inverse(scale.Y), Inverse(scale.Z));

    private static float Inverse(float scale) => MathF.Abs(scale) > float.Epsilon ? 1 / scale : 1;
}
