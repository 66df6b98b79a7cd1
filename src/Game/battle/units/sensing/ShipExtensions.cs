/*
 * Sorts scene objects by camp, read from the tag, and by kind, read from the layer, and picks the
 * colours of a camp. The Component overloads check the component itself and then ask the Node
 * overloads, so a change to the camp rules belongs in the latter.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velkaris.Game.Battle;

/// <summary>Camp and kind tests. Each is false for an object that is missing or gone.</summary>
public static class ShipExtensions
{
    private static readonly Colour White = new(1, 1, 1, 1);

    public static bool IsPlayer([NotNullWhen(true)] this Node? node) => node.IsAlive() && node.Tag == TagUtility.Player;

    /// <summary>
    /// Asks for the Enemy camp itself, whoever is asking. The overload with two arguments is
    /// relative: to an Enemy node a Player node is hostile, although this test is false for it.
    /// </summary>
    public static bool IsEnemy([NotNullWhen(true)] this Node? node) => node.IsAlive() && node.Tag == TagUtility.Enemy;

    public static bool IsNeutral([NotNullWhen(true)] this Node? node) => node.IsAlive() && node.Tag == TagUtility.Neutral;

    /// <summary>
    /// Means a friend of the player. The hostility rule builds on it: Player against Neutral is not
    /// hostile, but Neutral against Enemy is.
    /// </summary>
    public static bool IsFriend([NotNullWhen(true)] this Node? node) => node.IsPlayer() || node.IsNeutral();

    public static bool IsShip([NotNullWhen(true)] this Node? node) => node.IsAlive() && node.Layer == LayerManager.spaceshipLayer;

    public static bool IsUav([NotNullWhen(true)] this Node? node) => node.IsAlive() && node.Layer == LayerManager.uavLayer;

    /// <summary>Different camps are hostile, except the player and the neutrals.</summary>
    public static bool IsEnemy(this Node? self, Node? other) =>
        self.IsAlive() && other.IsAlive() && self.Tag != other.Tag && !(self.IsFriend() && other.IsFriend());

    public static bool IsPlayer([NotNullWhen(true)] this Component? unit) => unit.IsAlive() && unit.Node.IsPlayer();

    public static bool IsEnemy([NotNullWhen(true)] this Component? unit) => unit.IsAlive() && unit.Node.IsEnemy();

    public static bool IsNeutral([NotNullWhen(true)] this Component? unit) => unit.IsAlive() && unit.Node.IsNeutral();

    public static bool IsFriend([NotNullWhen(true)] this Component? unit) => unit.IsAlive() && unit.Node.IsFriend();

    /// <summary>
    /// A missing or destroyed unit on either side gives false, so false alone does not prove that
    /// the two are friends.
    /// </summary>
    public static bool IsEnemy(this Component? self, Component? other) =>
        self.IsAlive() && other.IsAlive() && self.Node.IsEnemy(other.Node);

    /// <summary>The ship or drone is still in the scene and has not been killed.</summary>
    public static bool IsLiving([NotNullWhen(true)] this ICore? unit) => unit.IsAlive() && !unit.IsDead;

    public static Colour HightlightColor(this Component? unit) =>
        ByCamp(unit, FightDefines.ColorHightlightPlayer, FightDefines.ColorHightlightNeutral, FightDefines.ColorHightlightEnemy);

    public static Colour EngineColor(this Component? unit) =>
        ByCamp(unit, FightDefines.ColorEnginePlayer, FightDefines.ColorEngineNeutral, FightDefines.ColorEngineEnemy);

    /// <summary>
    /// The test for a living unit comes first, because IsPlayer and IsNeutral are also false for a
    /// missing one, which would then get the enemy's colour. A living unit whose tag is neither
    /// Player nor Neutral does get that colour.
    /// </summary>
    private static Colour ByCamp(Component? unit, Colour player, Colour neutral, Colour enemy) =>
        !unit.IsAlive() ? White : unit.IsPlayer() ? player : unit.IsNeutral() ? neutral : enemy;
}
