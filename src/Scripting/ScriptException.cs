namespace Velkaris.Scripting;

/// <summary>A script's mistake noticed by the host. The script receives the message alone, as an ordinary Lua error.</summary>
public sealed class ScriptException(string message) : Exception(message);
