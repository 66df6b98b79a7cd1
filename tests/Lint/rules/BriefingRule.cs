using System.Globalization;
using System.Text.RegularExpressions;
using Velkaris.Game.Battle;
using Velkaris.Game.Data;
using Velkaris.Game.Shell;

namespace Velkaris.Lint;

/// <summary>
/// Each stage's briefing promises what its battle gives: the rewards it lists are what the boxes of that clear can yield, the ship
/// that its objective names flies on the right side, the enemies it lists are those that come, and its text sends the player to a place only when the battle marks one.
/// </summary>
public sealed class BriefingRule : ILintRule
{
    // Words that send the player to a place, in the English briefings.
    private static readonly Regex PlaceWords = new(@"\b(beacon|breach|jump point|gate|outpost|station)\b", RegexOptions.IgnoreCase);

    // The objectives that name a ship, and whether it flies with the neutrals rather than the enemy.
    private static readonly Dictionary<int, bool> IsNeutralTarget = new() { [3] = false, [4] = true, [5] = true, [6] = false };

    private readonly List<string> _problems = [];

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
        var stages = int.Parse(Ask(scripts, "Campaign.stageCount()"), CultureInfo.InvariantCulture);
        for (var stage = 1; stage <= stages; stage++)
        {
            var level = LevelDataLibrary.Instance.OnGetLevel(int.Parse(Ask(scripts, $"Campaign.levelOf({stage}).LevelId"), CultureInfo.InvariantCulture))!;
            var where = $"Battle.xml: stage {stage} (level {level.LevelId})";
            CheckRewards(where, "first victory", ShownRewards(scripts, stage, isCleared: false), level.FirstBoxId);
            CheckRewards(where, "replay", ShownRewards(scripts, stage, isCleared: true), level.BoxId);
            CheckCredits(where, level);
            CheckObjective(where, level);
            CheckEnemies(where, level);
        }

        return _problems;
    }

    private static string Ask(LuaScriptMgr scripts, string question) => Convert.ToString(
        scripts.State.DoString($"local Campaign = require \"Lib.Campaign\" return {question}", "question")[0],
        CultureInfo.InvariantCulture) ?? "";

    private static int[] ShownRewards(LuaScriptMgr scripts, int stage, bool isCleared) =>
        Cell.Ints(Ask(scripts, $"table.concat(Campaign.rewardsOf({stage}, {(isCleared ? "true" : "false")}), \",\")"));

    /// <summary>A material or a chip is listed as its grade, since salvage draws any of that grade; anything else as itself.</summary>
    private static string RewardOf(int id) => DataManager.Instance.OnGetItemTemp(id) switch
    {
        { mainType: ItemType.Material or ItemType.Chip } item => $"any {item.mainType.ToString().ToLowerInvariant()} of grade {item.rare}",
        { } item => $"{item.templateId} ({Localisation.Get(item.name)})",
        _ => $"{id}",
    };

    private void CheckRewards(string where, string clear, int[] shown, int[] boxes)
    {
        var listed = shown.Select(RewardOf).ToHashSet();
        var yielded = boxes.SelectMany(box => BoxGroupLibrary.Instance.GetBox(box)?.GetAllMaybe() ?? [])
            .Where(id => NumberToTable.ItemIdToType(id) != ItemType.Currency)
            .Select(RewardOf)
            .ToHashSet();
        _problems.AddRange(yielded.Except(listed).Select(reward => $"{where}: a {clear} can yield {reward}, which its MaybeDrop does not list"));
        _problems.AddRange(listed.Except(yielded).Select(reward => $"{where}: its MaybeDrop lists {reward}, which a {clear} cannot yield"));
    }

    // The briefing shows GameMoney as the credits of every victory; the first one brings extra rewards, which it says apart.
    private void CheckCredits(string where, Level level)
    {
        int Credits(int[] boxes, Func<Box, int> count) => boxes.Sum(box => BoxGroupLibrary.Instance.GetBox(box)?.GetAllBox()
            .Where(row => row.itemId == GlobleDefines.GAMEMONEYID).Sum(count) ?? 0);

        if (Credits(level.BoxId, row => row.minCount) != level.GameMoney || Credits(level.BoxId, row => row.maxCount) != level.GameMoney)
        {
            _problems.Add($"{where}: shows {level.GameMoney} credits, but a replay grants {Credits(level.BoxId, row => row.minCount)}"
                + $" to {Credits(level.BoxId, row => row.maxCount)}");
        }

        if (Credits(level.FirstBoxId, row => row.minCount) < level.GameMoney)
        {
            _problems.Add($"{where}: shows {level.GameMoney} credits, but the first victory can grant fewer");
        }
    }

    private void CheckObjective(string where, Level level)
    {
        var mission = level.Mission;
        if (IsNeutralTarget.TryGetValue(mission.Id, out var isNeutral))
        {
            var shipId = mission.GetShipId();
            var groups = isNeutral ? level.neutrals : level.groups;
            if (!groups.Exists(group => group.enemyShips.Exists(ship => ship.shipId == shipId)))
            {
                _problems.Add($"{where}: its objective names ship {shipId}, which no {(isNeutral ? "neutral" : "enemy")} group holds");
            }
        }

        var hasPlace = mission.parameters.ContainsKey(FightMissionGen.PARAM_LOCALTION);
        if (hasPlace)
        {
            var place = mission.GetLocation();
            if (MathF.Abs(place.X) >= level.RangeX / 2f || MathF.Abs(place.Z) >= level.RangeY / 2f)
            {
                _problems.Add($"{where}: its objective's Location lies outside the field, where no marker can be seen");
            }
        }

        var briefing = string.IsNullOrEmpty(level.Dialog) ? "" : Localisation.Get(level.Dialog);
        if (!hasPlace && PlaceWords.Match(briefing) is { Success: true } promised)
        {
            _problems.Add($"{where}: its briefing sends the player to a \"{promised.Value}\", but its objective marks no place");
        }
    }

    // The briefing's row of enemy kinds is all the warning a player has of what the waves will bring.
    private void CheckEnemies(string where, Level level)
    {
        var coming = level.groups.SelectMany(group => group.enemyShips).Select(ship => ship.shipId).ToHashSet();
        _problems.AddRange(coming.Except(level.EmenyShip).Select(ship => $"{where}: ship {ship} comes in a wave, but its EmenyShip does not list it"));
        _problems.AddRange(level.EmenyShip.Except(coming).Select(ship => $"{where}: its EmenyShip lists ship {ship}, which no wave brings"));
    }
}
