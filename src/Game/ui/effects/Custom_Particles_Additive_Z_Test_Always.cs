namespace Velkaris.Game.UI;

/// <summary>The same tint, for materials that are drawn over everything.</summary>
public sealed class Custom_Particles_Additive_Z_Test_Always : Particles_Additive;
