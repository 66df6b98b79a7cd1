namespace Velkaris.Game.Shell;

/// <summary>A screen or window, and the engine scene that it needs; none when that is empty.</summary>
public sealed record UIName(string uiname = "", string sceneName = "");
