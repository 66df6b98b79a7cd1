namespace Velkaris.Game.Battle;

/// <summary>One battle sound that is playing, with its own pitch before the base pitch and the seconds that it has left.</summary>
internal record struct PlaySoundInfo(string name, AudioSource soundObject, Node targetObject, float pitch, float timer);
