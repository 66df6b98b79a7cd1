namespace Velkaris.Game.Battle;

/// <summary>The sounds of an effect. The battle plays one of them at random, with the settings of the source beside it.</summary>
public sealed class SkillSounder : SkillComponent
{
    public AudioClip[] audioClips = [];

    public AudioSource? source { get; private set; }

    protected override void OnCreate() => source = Node.Get<AudioSource>();
}
