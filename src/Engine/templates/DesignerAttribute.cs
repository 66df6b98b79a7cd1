namespace Velkaris.Engine;

/// <summary>
/// On a member: templates may set it and clones copy it, although it is private or read-only.
/// On a plain class: members of that class are designer data, which clones copy deeply.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class)]
public sealed class DesignerAttribute : Attribute;
