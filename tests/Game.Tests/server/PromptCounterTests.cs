/*
 * Checks the counts behind the community prompts and the rating prompt, and how the bridge turns
 * SDK text into global flags. The prompt tests run an action through PromptsOf, which listens to
 * the log meanwhile and returns the ids it finds. The rating test reads its count from
 * EvaluationLibrary instead. Counts carry over from step to step within a test, so the order of
 * sends and triggers belongs to the case.
 */
using System.Text.Json.Nodes;
using Velkaris.Game.Battle;
using Velkaris.Game.Data;
using Velkaris.Game.Guide;
using Velkaris.Game.Net;
using Velkaris.Game.Sdk;

namespace Velkaris.Game.Tests.Server;

public sealed class PromptCounterTests : ServerFixture
{
    [Fact]
    public void Every_third_defeat_in_a_row_invites_and_a_win_starts_the_count_again()
    {
        bool[] battles = [false, false, false, false, false, true, false, false, false];
        // The third defeat falls at index 2. The defeats at 3 and 4 begin a new run that the win
        // at 5 drops; had it not, index 6 would invite instead of 8.
        foreach (var (battle, result) in battles.Index())
        {
            var prompts = PromptsOf(() =>
                Send(CmdCode.PVE_BATTLE_END_MONSTER, new C2SPVEBattleEndMonster { planetId = 1, result = result }));
            Assert.Equal(battle is 2 or 8 ? ["tzfailure"] : [], prompts);
        }
    }

    [Fact]
    public void A_trigger_invites_once_the_home_page_once_a_day_and_the_tutorial_never()
    {
        var book = KTPlayer.Instance;
        (int Flag, string[] Prompts)[] triggers =
        [
            (KTPlayer.Purchased, ["czsuccess"]), (KTPlayer.Purchased, []), (KTPlayer.HomeVisited, ["homepage"]),
            (KTPlayer.HomeVisited, []), (0, []), (10, []),
        ];
        foreach (var (flag, prompts) in triggers)
        {
            Assert.Equal(prompts, PromptsOf(() => book.EnterTrigger(flag)));
        }

        Time.Skip(TimeSpan.FromDays(1));
        Assert.Equal(["homepage"], PromptsOf(() => book.EnterTrigger(KTPlayer.HomeVisited)));

        Client.guideBlock = UserGuildEmun.Repair;
        // A copy, as the triggers work on the live library; during the Repair block they must
        // leave neither a prompt nor a changed count.
        var before = book.library.ToDictionary();
        Assert.Empty(PromptsOf(() =>
        {
            book.EnterTrigger(KTPlayer.DeviceBought);
            book.EnterTrigger(KTPlayer.BattleLost);
        }));
        Assert.Equal(before, book.library);
    }

    [Fact]
    public void Wins_are_counted_by_day_from_the_stage_that_opens_the_rating_prompt()
    {
        var stage = DefineParameterDataLibrary.Instance.GetInt("SCORE_TIPS_STAGE_NUM");
        var book = EvaluationLibrary.Instance;
        book.SetBattle(stage - 1);
        Assert.Equal(0, book.GetNumber(EvaluationLibrary.Today));

        Send(CmdCode.PVE_BATTLE_END_MONSTER, new C2SPVEBattleEndMonster { planetId = stage, result = true });
        Assert.Equal(3, book.GetNumber(EvaluationLibrary.Today));
        book.SetBattle(stage - 1);
        // The win at the opening stage brought the count to 3; from then on even an earlier stage
        // adds one, until EndPop holds it at 4.
        Assert.Equal(4, book.GetNumber(EvaluationLibrary.Today));

        book.EndPop();
        book.SetBattle(stage - 1);
        Restart();
        Assert.Equal((false, 4), (EvaluationLibrary.Instance.CanPop, EvaluationLibrary.Instance.GetNumber(EvaluationLibrary.Today)));
    }

    /// <summary>
    /// Adverts go off where 1020 comes with a FALSE result, and a 1206 behind that sets nothing;
    /// the bare number 1020 leaves them on.
    /// </summary>
    [Theory]
    [InlineData("""{"type":"1020","result":"FALSE"}""", false, false)]
    [InlineData("""{"type":"1206"}""", true, true)]
    [InlineData("1020 1206", true, true)]
    [InlineData("""{"type":"1020","result":"FALSE"} 1206""", false, false)]
    [InlineData("""{"type":"2","result":"FALSE"}""", true, false)]
    public void The_bridge_reads_the_advert_and_community_states_in_any_text(string text, bool hasAdverts, bool hasNews)
    {
        (GlobleData.sdkADState, GlobleData.ktPlayHasNewActivity) = (true, false);
        new Node().Add<CrossPlatformManager>().OnReceiveSDKMessage(text);
        Assert.Equal((hasAdverts, hasNews), (GlobleData.sdkADState, GlobleData.ktPlayHasNewActivity));
        (GlobleData.sdkADState, GlobleData.ktPlayHasNewActivity) = (true, false);
    }

    /// <summary>The community prompts that the action writes to the log.</summary>
    private static List<string> PromptsOf(Action action)
    {
        List<string> prompts = [];
        void Listen(LogLevel level, string line)
        {
            // The match is on the raw start of the line, so it needs type as the first property,
            // with no spaces.
            if (line.StartsWith("""{"type":"1217""", StringComparison.Ordinal))
            {
                prompts.Add((string)JsonNode.Parse(line)!["ktID"]!);
            }
        }

        Log.Written += Listen;
        action();
        Log.Written -= Listen;
        return prompts;
    }
}
