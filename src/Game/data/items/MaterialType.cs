namespace Velkaris.Game.Data;

/// <summary>The sub-kinds of material.</summary>
public enum MaterialType
{
    rawMaterials = 1,
    module = 2,
}
