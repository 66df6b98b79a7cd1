namespace Velkaris.Game.Battle;

/// <summary>The material values that the battle sets on ships, drones and their markers.</summary>
public static class ShipMaterials
{
    /// <summary>The share of life that is left.</summary>
    public const string DamageAmount = "_DamageAmount";

    /// <summary>Runs from 0 to -1 as a hull forms, is just above 0 while it is whole, and 1 when it is gone.</summary>
    public const string DisintegrateAmount = "_DisintegrateAmount";
    public const string TintColor = "_TintColor";
    public const string SectorAngle = "_SectorAngle";
}
