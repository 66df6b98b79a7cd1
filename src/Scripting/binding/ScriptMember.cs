namespace Velkaris.Scripting;

/// <summary>A visible member: an operation, or the accessors of a field or property.</summary>
internal sealed record ScriptMember(HostFunction? Method, HostFunction? Getter = null, HostFunction? Setter = null, bool IsStatic = false);
