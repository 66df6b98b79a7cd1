namespace Velkaris.Game.Battle;

/// <summary>The buffs running on one ship, drone or skill: at most one of each type, which a second never renews.</summary>
public sealed class BufferTrigger : Behaviour
{
    private readonly List<BaseEffect> effects = [];

    public static BufferTrigger? Get(Node? go) => go.OrNull()?.GetOrAdd<BufferTrigger>();

    public static void ApplyBuffer(Node? owner, Node? attackGo, BufferData[]? bufferDatas)
    {
        if (bufferDatas is { Length: > 0 })
        {
            Get(owner)?.ApplyBuffer(attackGo, bufferDatas);
        }
    }

    public void ApplyBuffer(Node? attackGo, BufferData[]? bufferDatas)
    {
        foreach (var data in bufferDatas ?? [])
        {
            if (!HasBuffer(data.bufferType) && EffectFactory.Instance.Create(attackGo, Node, data) is { } effect)
            {
                effects.Add(effect);
                StartRoutine(effect.OnLoadBuffEffect());
            }
        }
    }

    public bool HasBuffer(BufferType type)
    {
        foreach (var effect in effects)
        {
            if (effect.Type == type)
            {
                return true;
            }
        }

        return false;
    }

    // The pass ends with the first effect that finishes; those after it sit this frame out.
    protected override void OnLateUpdate()
    {
        // A damage tick can detonate its host, and the blast adds buffs to this very list.
        for (int i = 0, count = effects.Count; i < count; i++)
        {
            effects[i].OnUpdate();
            if (effects[i].IsFinished)
            {
                effects.RemoveAt(i);
                return;
            }
        }
    }
}
