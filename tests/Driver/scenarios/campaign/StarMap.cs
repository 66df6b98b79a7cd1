using System.Globalization;
using Velkaris.Game.Shell;

namespace Velkaris.Driver;

/// <summary>How the menus' scripts divide the level table into stages and chapters, asked of the running game.</summary>
internal static class StarMap
{
    public static int Stages => Ask("Campaign.stageCount()");

    public static int StagesInChapter => Ask("Campaign.STAGES_PER_CHAPTER");

    public static int Chapters => Ask("Campaign.chapterCount()");

    public static (int Chapter, int Map) PlaceOf(int stage) => (Ask($"(Campaign.placeOf({stage}))"), Ask($"select(2, Campaign.placeOf({stage}))"));

    private static int Ask(string question) => Convert.ToInt32(
        LuaScriptMgr.Current!.State.DoString($"local Campaign = require \"Lib.Campaign\" return {question}", "question")[0],
        CultureInfo.InvariantCulture);
}
