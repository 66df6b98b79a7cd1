namespace Velkaris.Game.Data;

/// <summary>A crafting material or a currency.</summary>
public sealed class MaterialItem : Product;
