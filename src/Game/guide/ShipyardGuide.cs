/*
 * Turns calls from the screens into events on one shared dispatcher, so that a lesson can wait for
 * a click, a drag or a finished load without holding the screen itself. Each method raises one
 * event and passes its arguments on unchanged. No progress is kept here: which step follows is up
 * to whoever listens.
 */
namespace Velkaris.Game.Guide;

/// <summary>The events by which the scripted home, shipyard and fight preparation screens tell the lessons what happened.</summary>
public sealed class ShipyardGuide : Singleton<ShipyardGuide>
{
    /// <summary>
    /// These texts are the keys that join a trigger to its listeners, so both sides should take
    /// them from here.
    /// </summary>
    public const string EVENT_ON_SHIPYARD_BUTTON_CLICK = "event_on_shipyard_button_click";
    public const string EVENT_SHIPYARD_PANEL_LOAD_FINISH = "event_shipyard_panel_load_finish";
    public const string EVENT_ON_EQUIPMENT_BUTTON_CLICK = "event_on_equipment_button_click";
    public const string EVENT_GUIDE_DRAG_ITEM = "event_guide_drag_item";
    public const string EVENT_ITEM_PRESS = "event_item_press";
    public const string EVENT_ITEM_DRAG_START = "event_item_drag_start";
    public const string EVENT_ITEM_DRAG_END = "event_item_drag_end";
    public const string EVENT_ITEM_CLICK = "event_item_click";
    /// <summary>
    /// TeammateGuide uses the same text for its own return event. The two do not mix, because each
    /// class raises it on its own dispatcher.
    /// </summary>
    public const string EVENT_ON_RETURN_BUTTON_CLICK = "event_on_return_button_click";
    public const string EVENT_HOME_PANEL_STANDALONE_LOAD_FINISH = "event_home_panel_standalone_load_finish";
    public const string EVENT_ON_MAP_CELL_CLICK = "event_on_map_cell_click";
    public const string EVENT_FIGHT_PREPARE_PANEL_LOAD_FINISH = "event_fight_prepare_panel_load_finish";
    public const string EVENT_ON_START_BUTTON_CLICK = "event_on_start_button_click";
    public const string EVENT_REFRESH_REPAIR_BUTTON = "event_refresh_repair_button";
    public const string EVENT_SHIPYARD_SPACESHIP_BUTTON = "event_shipyard_spaceship_button";

    public readonly EventDispatcher eventDispatcher = new();

    public void onShipyardButtonClick() => eventDispatcher.TriggerEvent(EVENT_ON_SHIPYARD_BUTTON_CLICK);

    public void onShipyardPanelLoadFinish() => eventDispatcher.TriggerEvent(EVENT_SHIPYARD_PANEL_LOAD_FINISH);

    public void onEquipmentButtonClick() => eventDispatcher.TriggerEvent(EVENT_ON_EQUIPMENT_BUTTON_CLICK);

    public void onGuideDragItem(Node item) => eventDispatcher.TriggerEvent(EVENT_GUIDE_DRAG_ITEM, item);

    /// <summary>
    /// Raised for true and false alike, so a listener that wants only one of them has to test the
    /// flag.
    /// </summary>
    public void onItemPress(Node item, bool pressed) => eventDispatcher.TriggerEvent(EVENT_ITEM_PRESS, item, pressed);

    public void onItemDragStart(Node item) => eventDispatcher.TriggerEvent(EVENT_ITEM_DRAG_START, item);

    /// <summary>
    /// The item comes first, then the flag, which is handed on as it came.
    /// </summary>
    public void onItemDragEnd(Node item, bool value) => eventDispatcher.TriggerEvent(EVENT_ITEM_DRAG_END, item, value);

    public void onItemClick(Node item) => eventDispatcher.TriggerEvent(EVENT_ITEM_CLICK, item);

    public void onReturnButtonClick() => eventDispatcher.TriggerEvent(EVENT_ON_RETURN_BUTTON_CLICK);

    public void onHomePanelStandaloneLoadFinish() => eventDispatcher.TriggerEvent(EVENT_HOME_PANEL_STANDALONE_LOAD_FINISH);

    /// <summary>
    /// Chapter goes before map. Both are ints, so a swapped pair would compile unnoticed.
    /// </summary>
    public void onMapCellClick(int chapter, int map) => eventDispatcher.TriggerEvent(EVENT_ON_MAP_CELL_CLICK, chapter, map);

    public void onFightPreparePanelLoadFinish() => eventDispatcher.TriggerEvent(EVENT_FIGHT_PREPARE_PANEL_LOAD_FINISH);

    public void onStartButtonClick() => eventDispatcher.TriggerEvent(EVENT_ON_START_BUTTON_CLICK);

    /// <summary>
    /// Raises the repair button's event, which the method's name does not say.
    /// </summary>
    public void OnRefreshButton() => eventDispatcher.TriggerEvent(EVENT_REFRESH_REPAIR_BUTTON);

    public void OnSpaceshipButton() => eventDispatcher.TriggerEvent(EVENT_SHIPYARD_SPACESHIP_BUTTON);
}
