namespace Velkaris.Serialization;

/// <summary>Leaves a field or auto-property out of object graphs. It reads back as zero or null: no initialiser runs.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotStoredAttribute : Attribute;
