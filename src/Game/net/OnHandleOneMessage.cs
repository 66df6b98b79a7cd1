namespace Velkaris.Game.Net;

/// <summary>The handler of one kind of reply.</summary>
public delegate void OnHandleOneMessage(CNetRecvMsg msg);
