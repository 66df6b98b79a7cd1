/*
 * Maps the single integer of an animation event to a particle group and an action. Play splits the
 * number, PlayByIndexAndStatus picks the members with that index, and PlayByStatus acts on their
 * live emitters. OnCreate prepares the members' particles beforehand.
 */
namespace Velkaris.Game.UI;

/// <summary>Lets animation events play, pause and stop groups of particle emitters.</summary>
public sealed class AnimationEvent_Particle : Behaviour
{
    private const int ModesPerGroup = 10;

    public ParticleMember[] ParticleMembers = [];

    public enum eParticlePlayMode
    {
        Null = -1,
        Play,
        Pause,
        Stop,
        Max,
    }

    /// <summary>The last digit is the mode and the rest is the group: 11 pauses group 1.</summary>
    public void Play(int index)
    {
        if (index >= 0)
        {
            PlayByIndexAndStatus(index / ModesPerGroup, index % ModesPerGroup);
        }
    }

    public void PlayByIndexAndStatus(int index, int mode)
    {
        // Members may share an index, and all of them respond; an index that no member has does
        // nothing.
        foreach (var member in ParticleMembers.Where(member => member.Index == index))
        {
            PlayByStatus(member, mode);
        }
    }

    public void PlayByStatus(ParticleMember member, int mode)
    {
        foreach (var emitter in member.GetParticles().Where(emitter => emitter.IsAlive()))
        {
            // Other modes fall through without effect: 27 selects group 2 with mode 7, which
            // matches no case.
            switch ((eParticlePlayMode)mode)
            {
                case eParticlePlayMode.Play: emitter.Play(); break;
                case eParticlePlayMode.Pause: emitter.Pause(); break;
                case eParticlePlayMode.Stop: emitter.Stop(); break;
            }
        }
    }

    protected override void OnCreate()
    {
        if (ParticleMembers.Length == 0)
        {
            // With nothing configured, this object itself becomes the one member, before
            // SetParticles runs over the array.
            ParticleMembers = [new ParticleMember { ParticleObjecs = [Node] }];
        }

        Array.ForEach(ParticleMembers, member => member.SetParticles());
    }
}
