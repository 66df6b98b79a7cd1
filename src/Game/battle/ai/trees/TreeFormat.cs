/*
 * Builds by reflection the table of types that SpaceshipAI reads tree files with, so a public node
 * class or enum added to this namespace is included without being listed here.
 */
using Velkaris.Serialization;

namespace Velkaris.Game.Battle.Trees;

/// <summary>The classes that a tree file may hold, under the names that it gives them.</summary>
public static class TreeFormat
{
    private const string StoredNamespace = "AINamespace";

    public static IReadOnlyList<Type> NodeClasses { get; } = [.. OwnTypes.Where(type => type.IsAssignableTo(typeof(AINode)) && !type.IsAbstract)];

    /// <summary>
    /// Must stay below NodeClasses: static initialisers run in textual order, and this one reads
    /// it. AINode is stored as "AINamespace.AINode", so renaming a class changes the name that
    /// files must use.
    /// </summary>
    public static GraphFormat Files { get; } = NodeClasses.Concat(OwnTypes.Where(type => type.IsEnum)).Aggregate(
        new GraphFormat(MemberOrder.OwnFirst)
            .Add<SpaceshipPart>("CustomObject.SpaceshipPart")
            .Add<Data.SpaceshipType>("CustomObject.SpaceshipType")
            .Add<Camp>("Logic.Fight.Camp"),
        (format, type) => format.Add(type, StoredNamespace + type.FullName![type.Namespace!.Length..]));

    private static IEnumerable<Type> OwnTypes => typeof(AINode).Assembly.GetExportedTypes().Where(type => type.Namespace == typeof(AINode).Namespace);
}
