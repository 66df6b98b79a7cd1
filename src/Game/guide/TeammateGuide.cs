/*
 * Reports what happens on the team, ship choice and repair speed-up screens by raising events on
 * one dispatcher, each method its own. Unlike some of the shipyard events, none of these carries
 * an argument. Listeners have to subscribe to this instance's dispatcher, under the constants
 * below.
 */
namespace Velkaris.Game.Guide;

/// <summary>The events by which the scripted team, ship choice and repair speed-up screens tell the lessons what happened.</summary>
public sealed class TeammateGuide : Singleton<TeammateGuide>
{
    public const string EVENT_ON_SPEED_UP_CLICK = "event_on_speed_up_click";
    public const string EVENT_SPEED_UP_PANEL_LOAD_FINISH = "event_speed_up_panel_load_finish";
    public const string EVENT_ON_TEAMMATE_BUTTON_CLICK = "event_on_teammate_button_click";
    public const string EVENT_TEAMMATE_PANEL_LOAD_FINISH = "event_teammate_panel_load_finish";
    /// <summary>
    /// Kept apart from the team panel's load event, so that a lesson waiting for one is not moved
    /// on by the other.
    /// </summary>
    public const string EVENT_TEAMMATE_EXCHANGE_PANEL_LOAD_FINISH = "event_teammate_exchange_panel_load_finish";
    public const string EVENT_ON_SUBMIT_BUTTON_CLICK = "event_on_submit_button_click";
    public const string EVENT_ON_RETURN_BUTTON_CLICK = "event_on_return_button_click";
    public const string EVENT_ON_TEAMMATE_CELL_CLICK = "event_on_teammate_cell_click";
    public const string EVENT_ON_SHIP_CELL_CLICK = "event_on_ship_cell_click";
    public const string EVENT_ON_ADD_TEAM_BUTTON_CLICK = "event_on_add_team_button_click";

    /// <summary>
    /// Shares no listeners with ShipyardGuide's dispatcher: a lesson that spans both sets of
    /// screens has to subscribe to each.
    /// </summary>
    public readonly EventDispatcher eventDispatcher = new();

    public void onSpeedUpClick() => eventDispatcher.TriggerEvent(EVENT_ON_SPEED_UP_CLICK);

    public void onSpeedUpPanelLoadFinish() => eventDispatcher.TriggerEvent(EVENT_SPEED_UP_PANEL_LOAD_FINISH);

    public void onTeammateButtonClick() => eventDispatcher.TriggerEvent(EVENT_ON_TEAMMATE_BUTTON_CLICK);

    public void onTeammatePanelLoadFinish() => eventDispatcher.TriggerEvent(EVENT_TEAMMATE_PANEL_LOAD_FINISH);

    public void onTeammateExchangePanelLoadFinish() => eventDispatcher.TriggerEvent(EVENT_TEAMMATE_EXCHANGE_PANEL_LOAD_FINISH);

    public void onSubmitButtonClick() => eventDispatcher.TriggerEvent(EVENT_ON_SUBMIT_BUTTON_CLICK);

    public void onReturnButtonClick() => eventDispatcher.TriggerEvent(EVENT_ON_RETURN_BUTTON_CLICK);

    /// <summary>
    /// Which cell was clicked is not passed on; a listener that needs to know must find out
    /// elsewhere.
    /// </summary>
    public void onTeammateCellClick() => eventDispatcher.TriggerEvent(EVENT_ON_TEAMMATE_CELL_CLICK);

    public void onShipCellClick() => eventDispatcher.TriggerEvent(EVENT_ON_SHIP_CELL_CLICK);

    public void onAddTeamButtonClick() => eventDispatcher.TriggerEvent(EVENT_ON_ADD_TEAM_BUTTON_CLICK);
}
