/*
 * Turns the listed nodes into their emitters when SetParticles is called, dropping empty slots and
 * nodes without one; before that, GetParticles returns an empty list.
 */
namespace Velkaris.Game.UI;

/// <summary>A numbered group of particle emitters.</summary>
[Designer]
public sealed class ParticleMember
{
    public int Index;
    public Node?[] ParticleObjecs = [];

    private List<ParticleEmitter> mParticles = [];

    public void SetParticles() => mParticles = [.. ParticleObjecs.Select(node => node?.Get<ParticleEmitter>()).OfType<ParticleEmitter>()];

    public List<ParticleEmitter> GetParticles() => mParticles;
}
