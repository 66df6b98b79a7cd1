namespace Velkaris.Game.Net;

/// <summary>The state of the request service's connection.</summary>
public enum StateType
{
    None = 0,
    Verified = 1,
    OnPlatform = 2,
    Normal = 3,
    Error = 4,
}
