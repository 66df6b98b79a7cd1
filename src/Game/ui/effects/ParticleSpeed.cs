namespace Velkaris.Game.UI;

/// <summary>Passes changes of a speed on to the particle emitters on and below its object.</summary>
public sealed class ParticleSpeed : Behaviour
{
    public float particleSpeed = 1;

    private readonly List<ParticleEmitter> _emitters = [];
    private float prevSpeed;

    protected override void OnStart() => prevSpeed = particleSpeed;

    protected override void OnUpdate()
    {
        if (particleSpeed == prevSpeed)
        {
            return;
        }

        prevSpeed = particleSpeed;
        _emitters.Clear();
        Node.CollectInChildren(_emitters);
        foreach (var emitter in _emitters)
        {
            emitter.PlaybackSpeed = particleSpeed;
        }
    }
}
