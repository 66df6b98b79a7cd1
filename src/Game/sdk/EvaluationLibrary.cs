using System.Globalization;

namespace Velkaris.Game.Sdk;

/// <summary>Counts each day's wins from a certain stage on, for the scripts that decide when to ask for a rating.</summary>
public sealed class EvaluationLibrary
{
    public Dictionary<string, int> library = [];

    /// <summary>Whether wins are being counted.</summary>
    public bool CanPop;

    public static EvaluationLibrary Instance { get; set; } = new();

    /// <summary>The key of the local day.</summary>
    public static string Today => Time.LocalNow.ToString("yyyyMMdd", CultureInfo.InvariantCulture);

    public int GetNumber(string index) => library.GetValueOrDefault(index);

    public void AddBattleTime()
    {
        if (CanPop)
        {
            library[Today] = GetNumber(Today) + 1;
        }
    }

    /// <summary>Counts a win. The one that starts the counting is worth three.</summary>
    public void SetBattle(int battle)
    {
        if (!CanPop && battle == DefineParameterDataLibrary.Instance.GetInt("SCORE_TIPS_STAGE_NUM"))
        {
            CanPop = true;
            AddBattleTime();
            AddBattleTime();
        }

        AddBattleTime();
    }

    public void ShowPop() => AddBattleTime();

    public void EndPop() => CanPop = false;
}
