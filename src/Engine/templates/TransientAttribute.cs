namespace Velkaris.Engine;

/// <summary>Marks a field as run-time state, which templates cannot set and clones do not copy.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TransientAttribute : Attribute;
