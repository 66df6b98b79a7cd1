using Velkaris.Game.Data;
using Velkaris.Game.Shell;
using Velkaris.Widgets;

namespace Velkaris.Lint;

/// <summary>
/// Ships that a player must tell apart look different: two ships of different names that fight in one chapter, and a
/// chapter's flagship beside any other ship, never share a model or an icon. The grades of one ship share its name and its
/// look, as meant.
/// </summary>
public sealed class ShipPicturesRule : ILintRule
{
    // Enemy ids are 21T00CN, and N is 9 for the flagship that ends a chapter.
    private const int FirstEnemy = 2_100_000;
    private const int LastEnemy = 2_199_999;
    private const int FlagshipNumber = 9;

    // The scripts' own reckoning of the chapters, as the star map makes them.
    private const string Question = """
        local Campaign = require "Lib.Campaign"
        return Campaign.stageCount(), Campaign.STAGES_PER_CHAPTER
        """;

    public IEnumerable<string> Check()
    {
        try
        {
            StaticTables.LoadAll();
        }
        catch (DataFileException)
        {
            // The catalogue's rule reports it.
            return [];
        }

        using var scripts = new LuaScriptMgr();
        scripts.DoFile("Base");
        var answers = scripts.State.DoString(Question, "question").Select(Convert.ToDouble).Select(answer => (int)answer).ToList();
        var (stages, perChapter) = (answers[0], Math.Max(answers[1], 1));

        var ships = SpaceshipDataTemples.Instance.All.DistinctBy(ship => ship.templateId).ToDictionary(ship => ship.templateId);
        List<string> problems = [];
        var fights = LevelDataLibrary.Instance.All.GroupBy(level =>
            level.LevelId >= 1 && level.LevelId <= stages ? $"chapter {((level.LevelId - 1) / perChapter) + 1}" : $"stage {level.LevelId}");
        foreach (var fight in fights)
        {
            var fighting = fight.SelectMany(level => level.groups.Concat(level.neutrals)).SelectMany(group => group.enemyShips)
                .Select(entry => ships.GetValueOrDefault(entry.shipId)).OfType<Spaceship>().DistinctBy(ship => ship.name).ToList();
            problems.AddRange(
                from pair in Pairs(fighting)
                where Shared(pair.First, pair.Second) is not null
                select $"Battle.xml: {fight.Key} shows {Named(pair.First)} and {Named(pair.Second)} as one \"{Shared(pair.First, pair.Second)}\"");
        }

        var kinds = ships.Values.DistinctBy(ship => ship.name).ToList();
        problems.AddRange(
            from flagship in kinds
            where flagship.templateId is >= FirstEnemy and <= LastEnemy && flagship.templateId % 10 == FlagshipNumber
            from other in kinds
            where other.name != flagship.name && Shared(flagship, other) is not null
            select $"Spaceship.xml: the flagship {Named(flagship)} looks like {Named(other)}, as \"{Shared(flagship, other)}\"");
        return problems.Distinct();
    }

    private static IEnumerable<(Spaceship First, Spaceship Second)> Pairs(List<Spaceship> ships) =>
        ships.SelectMany((first, i) => ships.Skip(i + 1).Select(second => (first, second)));

    /// <summary>The model or icon that both use, if any.</summary>
    private static string? Shared(Spaceship first, Spaceship second) =>
        first.model is { Length: > 0 } model && model == second.model ? model
            : first.Icon is { Length: > 0 } icon && icon == second.Icon ? icon
            : null;

    private static string Named(Spaceship ship) => $"{Localisation.Get(ship.name)} ({ship.templateId})";
}
