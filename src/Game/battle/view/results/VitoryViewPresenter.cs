/*
 * Plays the gain of experience for the ships of a won battle and can send a share message to the
 * platform's SDK. OnRowMade remembers each row with its ship and starts GainExperience, which
 * waits for the row to appear, then runs Fill once per level gained and once more for the present
 * share. OnDisable goes through the same remembered rows to set the final figures if the routines
 * are cut short. The loot page is made in OnCreate.
 */
using System.Text.Json.Nodes;

namespace Velkaris.Game.Battle;

/// <summary>The window after a won battle: the ships gaining their experience, then the loot.</summary>
public sealed partial class VitoryViewPresenter : ResultViewPresenter
{
    private const float UPANIMATIONTIME = 1;
    private const string ShareMessageType = "9";
    private const string LevelUpEffect = "UIFx1002p";

    private readonly List<(Node Row, Spaceship Ship)> _rows = [];
    private Node? btnShareFB;
    /// <summary>
    /// The first row to gain a level plays the sound; the others then only show their effect.
    /// </summary>
    private bool isUpgrade;

    protected override Node? itemsRoot => Node.FindDescendant("UI_GetItem");

    protected override string EffectName => "UIFx1005p";

    public void ShareFacebook()
    {
        var message = new JsonObject
        {
            ["type"] = ShareMessageType,
            ["title"] = AppConst.FBS_Title,
            ["description"] = AppConst.FBS_Des,
            ["url"] = AppConst.FBS_Url,
            ["imageUrl"] = AppConst.FBS_imageUrl,
        };
        CrossPlatformManager.Instance.SendToSDKMessage(message.ToJsonString());
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        btnShareFB = Node.FindDescendant("BTN_Facebook");
        Bind(btnShareFB, ShareFacebook);
        MakeLootPage();
    }

    // Being hidden ends the routines, so the rows are brought to where those would have left them.
    protected override void OnDisable()
    {
        foreach (var (row, ship) in _rows)
        {
            row.FindDescendant(LevelUpEffect)?.Active = false;
            row.FindDescendant("Label_Exp")?.Active = true;
            ShowProgress(row, ship);
        }
    }

    protected override void OnRowMade(Node row, SPData record, float delay)
    {
        _rows.Add((row, record.spaceship));
        row.FindDescendant("Label_Exp").FindChild<Label>("Label_Amount", true)?.Text = $"+{GameProxy.Instance.GameData?.shipExp}";
        if (LevelLabelOf(row) is { } level && ExperienceBarOf(row) is { } bar)
        {
            // The length of the row's alpha tween is added to its delay, so the bar moves only
            // after the row has faded in.
            StartRoutine(GainExperience(row, record, level, bar, delay + (row.Get<TweenAlpha>()?.Duration ?? 0)));
        }
    }

    private static IEnumerable<Wait> Fill(ProgressBar bar, float from, float to)
    {
        // Unscaled time keeps the bar moving whatever the time scale.
        for (var elapsed = 0f; elapsed < UPANIMATIONTIME; elapsed += Time.UnscaledDelta)
        {
            bar.Value = Maths.Lerp(from, to, elapsed / UPANIMATIONTIME);
            yield return Wait.EndOfFrame;
        }

        // The last step of the loop falls short of the target, so the exact value is set here.
        bar.Value = to;
    }

    private IEnumerable<Wait> GainExperience(Node row, SPData record, Label level, ProgressBar bar, float delay)
    {
        var ship = record.spaceship;
        level.Text = record.originalLevel.ToText();
        bar.Value = BattleTexts.Share(record.originalExp, record.originalMaxExp);
        yield return Wait.Seconds(delay);

        row.FindDescendant("Label_Exp")?.Active = true;
        if (ship.Level > record.originalLevel)
        {
            CelebrateLevel(row);
        }

        // From level 3 to 5 the bar fills from its old share to full, the label shows 4, the bar
        // fills from 0 to full and the label shows 5; the fill after the loop then runs from 0 to
        // the present share.
        for (var reached = record.originalLevel + 1; reached <= ship.Level; reached++)
        {
            yield return Wait.For(Fill(bar, reached == record.originalLevel + 1 ? bar.Value : 0, 1));
            level.Text = reached.ToText();
        }

        yield return Wait.For(Fill(bar, 0, BattleTexts.Share(ship.curExp, ship.MaxExp)));
    }

    private void CelebrateLevel(Node row)
    {
        row.FindDescendant(LevelUpEffect)?.Active = true;
        if (!isUpgrade)
        {
            isUpgrade = true;
            UISoundManager.Instance?.PlayUpGradeShip();
        }
    }
}
