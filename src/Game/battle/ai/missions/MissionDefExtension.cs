/*
 * Turns the text parameters of a mission definition into typed values for FightMissionGen.Convert,
 * which catches the FormatException, logs its message and makes no mission.
 */
using System.Globalization;

namespace Velkaris.Game.Battle;

/// <summary>Reads a mission's parameters. Each throws a <see cref="FormatException"/> that says what is wrong.</summary>
public static class MissionDefExtension
{
    /// <summary>
    /// Surrounding spaces and a sign are accepted; "12.5" or a number beyond the range of int is
    /// refused.
    /// </summary>
    public static int GetShipId(this MissionDef def) =>
        int.TryParse(Text(def, FightMissionGen.PARAM_SHIP_ID), CultureInfo.InvariantCulture, out var id)
            ? id
            : throw Bad(def, FightMissionGen.PARAM_SHIP_ID, "a ship's id");

    /// <summary>
    /// "10,0,-5" gives (10, 0, -5). Parts after the third are ignored; fewer than three are
    /// refused.
    /// </summary>
    public static Vector3 GetLocation(this MissionDef def) =>
        Text(def, FightMissionGen.PARAM_LOCALTION).Split(',') is [var a, var b, var c, ..] &&
        Numbers.TryParseFloat(a, out var x) && Numbers.TryParseFloat(b, out var y) && Numbers.TryParseFloat(c, out var z)
            ? new Vector3(x, y, z)
            : throw Bad(def, FightMissionGen.PARAM_LOCALTION, "three numbers");

    /// <summary>
    /// An absent name must not raise a KeyNotFoundException, which Convert doesn't catch.
    /// </summary>
    private static string Text(MissionDef def, string name) => def.parameters.GetValueOrDefault(name, "");

    private static FormatException Bad(MissionDef def, string name, string expected) => new($"{name} is \"{Text(def, name)}\", expected {expected}");
}
