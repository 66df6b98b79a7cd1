namespace Velkaris.Game.Data;

/// <summary>A chip, spent on refits and formulas.</summary>
public sealed class Chip : Product;
