namespace Velkaris.Game.Sdk;

/// <summary>How far an account login has got.</summary>
public enum LoginStatus
{
    UnLogin,
    Logining,
    Logined,
}
