namespace Velkaris.Game.Battle;

/// <summary>The sounds of an effect: clips to choose from, played with the settings of the source on the same object.</summary>
public sealed class SkillSounder : SkillComponent
{
    public AudioClip?[] audioClips = [];

    public AudioSource? source => Node.Get<AudioSource>();
}
