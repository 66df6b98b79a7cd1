namespace Velkaris.Game.UI;

/// <summary>A queued sound effect, with the object that should sound it, if any.</summary>
public readonly record struct AudioRequest(AudioClip clip, float volumeScale, Node? gameObject);
