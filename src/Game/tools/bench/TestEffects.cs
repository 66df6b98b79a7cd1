namespace Velkaris.Game.Tools;

/// <summary>The effect templates that the test bench shows in place of a battle's pooled ones. Any may be missing.</summary>
public readonly record struct TestEffects(
    Node? BulletObj,
    Node? MuzzleObj,
    Node? TrailObj,
    Node? HitObj,
    Node? DestoryObj,
    Node? HaloObj,
    Node? BufferObj,
    Node? AirExplosion);
