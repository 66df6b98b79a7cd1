/*
 * Turns game events into community prompts, using the counters in library as its only memory.
 * EnterTrigger asks Record whether a flag's prompt is due and, if so, writes it as a JSON line to
 * the log. Most flags prompt once per key; the home visit uses the date as its key and so recurs
 * daily, and defeats prompt on a repeating count.
 */
namespace Velkaris.Game.Sdk;

/// <summary>Remembers the moments at which the player is invited to the community, so that each comes only once.</summary>
public sealed class KTPlayer
{
    public const int HomeVisited = 1;
    public const int BattleLost = 2;
    public const int Purchased = 3;
    public const int DeviceBought = 4;
    public const int ShipBought = 5;
    public const int AchievementClaimed = 6;
    public const int ShipJoinedTeam = 7;
    public const int CampaignCleared = 8;
    public const int FirstChapterCleared = 9;

    private const string DefeatsKey = "KTPlayerFailure";
    /// <summary>
    /// Consecutive defeats store 1, 2, 0, and the return to 0 gives the prompt, so the third and
    /// sixth both prompt.
    /// </summary>
    private const int DefeatsPerPrompt = 3;

    public Dictionary<string, int> library = [];

    public static KTPlayer Instance { get; set; } = new();

    public static void ShowProtralWindow(string ID) => Log.Info($$"""{"type":"1217","ktID":"{{ID}}"}""");

    public void EnterTrigger(int flag)
    {
        // The guide is checked first, so a trigger during it is not recorded and can still prompt
        // later.
        if (!UserGuildManager.IsUserGuide() && Record(flag) is { } prompt)
        {
            ShowProtralWindow(prompt);
        }
    }

    /// <summary>A win ends the run of defeats.</summary>
    public void AttackSuccess() => library.Remove(DefeatsKey);

    /// <summary>Notes a trigger, and returns its prompt if that is due.</summary>
    private string? Record(int flag) => flag switch
    {
        HomeVisited => Once(EvaluationLibrary.Today, "homepage"),
        BattleLost => (library[DefeatsKey] = (library.GetValueOrDefault(DefeatsKey) + 1) % DefeatsPerPrompt) == 0 ? "tzfailure" : null,
        Purchased => Once("FirstRechargeSuccess", "czsuccess"),
        DeviceBought => Once("FirstBuyDeviceSuccess", "zzbuy"),
        ShipBought => Once("FirstBuyShipSuccess", "zjbuy"),
        AchievementClaimed => Once("FirstGetAchieveSuccess", "cjget"),
        ShipJoinedTeam => Once("FirstAddMenber", "newget"),
        CampaignCleared => Once("FirstchallengeSuccess", "tzsuccess"),
        FirstChapterCleared => Once("Firstchallenge6Success", "tztwosuccess"),
        _ => null,
    };

    /// <summary>
    /// Only the key's presence matters; the stored 1 is a marker.
    /// </summary>
    private string? Once(string key, string prompt) => library.TryAdd(key, 1) ? prompt : null;
}
