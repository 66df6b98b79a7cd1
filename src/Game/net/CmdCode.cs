namespace Velkaris.Game.Net;

/// <summary>The message ids.</summary>
public enum CmdCode;
