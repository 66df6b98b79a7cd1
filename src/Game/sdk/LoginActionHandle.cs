namespace Velkaris.Game.Sdk;

/// <summary>Receives the result of an account login.</summary>
public delegate void LoginActionHandle(bool isSuccess, string uid, string pwd);
