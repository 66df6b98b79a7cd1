/*
 * Keeps the skill bar and the AI switch in step with the selected ship. SelectSkillShip stores a
 * player's ship in skillCore, and RebuildSkillBar and SwitchAi work on that ship. RebuildSkillBar
 * is also called by a battle message of its own. BindSkillBar must come first, since it finds the
 * widgets and ties the two AI buttons to SwitchAi.
 */
namespace Velkaris.Game.Battle;

// The selected ship's tactical skills, and the switch between holding position and roaming.
public sealed partial class MainViewPresenter
{
    /// <summary>
    /// Null while nothing, or a ship that is not the player's, is selected.
    /// </summary>
    private Core? skillCore;
    private Node uiSkillPlane = null!;
    private HintPlane uiAiAndSkillTooltip = null!;
    private Node uiAiAlert = null!;
    private Node uiAiMove = null!;

    private void BindSkillBar()
    {
        uiSkillPlane = Part("UI_Skill");
        uiAiAndSkillTooltip = Part<HintPlane>("UI_Label_Tooltip", uiSkillPlane);
        uiAiAlert = BindAiButton("Btn_Alert", AIController.AI_NAME_ALERT, AIController.AI_NAME_MOVE);
        uiAiMove = BindAiButton("Btn_Move", AIController.AI_NAME_MOVE, AIController.AI_NAME_ALERT);
    }

    /// <summary>The button that is shown names the ship's present AI; a click on it chooses the other.</summary>
    private Node BindAiButton(string name, string shownAi, string otherAi)
    {
        var button = Part<EventListener>(name, uiSkillPlane);
        button.Node.GetOrAdd<AIPlane>();
        button.Click = _ => SwitchAi(otherAi);
        button.Press = (_, isDown) => uiAiAndSkillTooltip.SetPressFadeIn(isDown, Localisation.Get(shownAi));
        return button.Node;
    }

    private void SelectSkillShip(Core? core)
    {
        // A repeated message for the same ship leaves the bar as it is.
        if (core == skillCore)
        {
            return;
        }

        skillCore = core.IsPlayer() ? core : null;
        uiSkillPlane.Active = skillCore is not null;
        if (skillCore is not null)
        {
            ShowAi(skillCore.AI.AiName);
            // Hides a hint left over from the previous ship at once, without the countdown.
            uiAiAndSkillTooltip.SetClickFadeIn(false, "");
            RebuildSkillBar();
        }
    }

    private void RebuildSkillBar()
    {
        if (!skillCore.IsAlive())
        {
            Util.LogError("都没有选择的战舰，还来初始化战术技能！！！科科！！！");
            return;
        }

        var (grid, template) = (Part<Grid>("UI_Grid", uiSkillPlane), Part("Btn_Skill", uiSkillPlane));
        // Cleared first, so a second call does not double the buttons.
        grid.Clear();
        foreach (var tactic in skillCore.Device.TacticDeviceCores)
        {
            grid.Add(template).GetOrAdd<SkillPlane>().SetContent(skillCore, tactic, uiAiAndSkillTooltip);
        }

        uiSkillPlane.Active = true;
        grid.Reposition();
    }

    private void SwitchAi(string aiName)
    {
        if (!skillCore.IsAlive())
        {
            return;
        }

        // The ship's id is part of the key, so each ship keeps its own choice.
        Preferences.SetString(FightDefines.Prefs_SAVE_AIPrefix + skillCore.Properties.spaceship.uniqueId.ToText(), aiName);
        Util.Log("我要切换并保存ai：" + aiName);
        skillCore.AI.ChangeAi(aiName);
        ShowAi(aiName);
        uiAiAndSkillTooltip.SetClickFadeIn(true, Localisation.Get(aiName));
        UISoundManager.Instance?.PlayClick();
    }

    private void ShowAi(string? aiName)
    {
        uiAiAlert.Active = AIController.AI_NAME_ALERT.Equals(aiName, StringComparison.OrdinalIgnoreCase);
        // Just one of the two buttons shows: a null or unknown name counts as not alert and shows
        // the move button.
        uiAiMove.Active = !uiAiAlert.Active;
    }
}
