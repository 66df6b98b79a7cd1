namespace Velkaris.Game.Battle;

/// <summary>Plays the sounds of weapons and explosions at the battle's pitch.</summary>
public sealed class FightSoundManager : MonoSingleton<FightSoundManager>
{
    private float basePitch = 1;

    public void SetBasePitch(float pitch) => basePitch = pitch;

    public void TryPlay(Node? go)
    {
        if (go?.GetInChildren<AudioSource>() is { } source)
        {
            source.Pitch = basePitch;
            source.Play();
        }
    }
}
