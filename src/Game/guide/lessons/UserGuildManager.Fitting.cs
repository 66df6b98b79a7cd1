namespace Velkaris.Game.Guide;

// The two fitting lessons: a gun on the first ship, and a two-cell tactical device on the second.
public sealed partial class UserGuildManager
{
    private const string Shipyard = "ShipyardPanel/UI_Shipyard/UI_Game";
    private const int FittedStep = 7;
    private const int OneCell = 1;
    private const int TwoCellsUpright = 21;
    private const int CellsPerRow = 8;
    private const long FreeCell = 1;
    private const float SecondsForGrid = 1;

    private Node? guideDragObj;

    /// <summary>The cell that a drag hint should mark: the only one of a one-cell shape, else the second. Null without room.</summary>
    internal static int? FindTargetCell(IReadOnlyList<long> cells, int targetBoxSize)
    {
        bool IsFree(int cell) => cell >= 0 && cell < cells.Count && cells[cell] == FreeCell;
        return Enumerable.Range(0, cells.Count)
            .Where(IsFree)
            .Select(anchor => targetBoxSize == OneCell ? anchor
                : EquipLayerLibrary.Instance.SearchIndex(anchor, targetBoxSize) is [_, var second, ..] && IsFree(second) ? second
                : (int?)null)
            .FirstOrDefault(cell => cell is not null);
    }

    /// <summary>Puts the fitting grid above the overlay, or back under it.</summary>
    public void SetNetPanel(bool flag) => Widget($"{Shipyard}/UI_Net")?.SetTagAndLayer(
        Node.Untagged, flag ? LayerManager.guildLayer : LayerManager.uiLayer, children: true);

    private void playShipyardGuide() => PlayFitting("C1020", shipIndex: 0, OneCell);

    private void playShipyardGuide3() => PlayFitting("C1050", shipIndex: 1, TwoCellsUpright);

    private void PlayFitting(string introduction, int shipIndex, int targetBoxSize)
    {
        switch (_currentGuildIndex)
        {
            case 0: Say(Localisation.Get(introduction)); break;
            case 1: AskForClick($"{HomeMenu}/BTN_Shipyard", ShipyardEvents, ShipyardGuide.EVENT_ON_SHIPYARD_BUTTON_CLICK); break;
            case 2: Await(ShipyardEvents, ShipyardGuide.EVENT_SHIPYARD_PANEL_LOAD_FINISH); break;
            case 3: AskForShip(shipIndex); break;
            case 4: AskForEquip(); break;
            case 5: AwaitGuideItem(); break;
            case 6: AskForDrop(shipIndex, targetBoxSize); break;
            case FittedStep: AskForClick($"{Shipyard}/UI_Return/BTN_Return", ShipyardEvents, ShipyardGuide.EVENT_ON_RETURN_BUTTON_CLICK); break;
            case 8: AwaitHome(); break;
            case 9: AskForMapCell(); break;
            case 10: AwaitPreparation(); break;
            case 11: AskForLaunch(); break;
        }
    }

    // The shipyard opens on the first ship.
    private void AskForShip(int shipIndex)
    {
        if (shipIndex == 0)
        {
            GoOn();
            return;
        }

        var cell = $"{Shipyard}/UI_Scroll_Ship/UI_ScrollView/UI_Grid/{(shipIndex + 1).ToText()}";
        AskForClick(cell, ShipyardEvents, ShipyardGuide.EVENT_SHIPYARD_SPACESHIP_BUTTON, "UI_Bg");
    }

    private void AskForEquip() => AskForClick(
        $"{Shipyard}/UI_ShipMessage/UI_ShipMessageBg/UI_Grid_Btn/EquipPanel/BTN_Equip",
        ShipyardEvents, ShipyardGuide.EVENT_ON_EQUIPMENT_BUTTON_CLICK, "UI_Bg");

    /// <summary>Gives the screen time to build its grid and to name the item to drag.</summary>
    private void AwaitGuideItem()
    {
        guideDragObj = null;
        Cover(block: true, mask: false);
        ShipyardEvents.AddEventListener<Node>(ShipyardGuide.EVENT_GUIDE_DRAG_ITEM, OnGuideItem);
        _stepUndo.Push(() => ShipyardEvents.RemoveEventListener<Node>(ShipyardGuide.EVENT_GUIDE_DRAG_ITEM, OnGuideItem));
        GoOnAfter([Wait.Seconds(SecondsForGrid)]);

        void OnGuideItem(Node item) => guideDragObj = item;
    }

    private void AskForDrop(int shipIndex, int targetBoxSize)
    {
        var cells = PlayerPackageLibrary.Instance.GetAllSpaceships().ElementAtOrDefault(shipIndex)?.equipLayerGroup?.allRowForGuide ?? [];
        if (guideDragObj.OrNull() is not { } item || FindTargetCell(cells, targetBoxSize) is not { } target ||
            Widget($"{Shipyard}/UI_Net/UI_Bg_Net/Row{(target / CellsPerRow + 1).ToText()}/Grid/{target.ToText()}") is not { } cell)
        {
            Util.LogError("The tutorial finds no device to fit, or no cell to fit it into.");
            Checkpoint(FittedStep);
            onCheckUserGuild();
            return;
        }

        Cover(block: true, mask: true);
        Lift(item);
        View.ShowDrag(() => (item.Position, cell.Position));
        ShipyardEvents.AddEventListener<Node, bool>(ShipyardGuide.EVENT_ITEM_DRAG_END, OnDragEnd);
        _stepUndo.Push(() => ShipyardEvents.RemoveEventListener<Node, bool>(ShipyardGuide.EVENT_ITEM_DRAG_END, OnDragEnd));

        void OnDragEnd(Node dragged, bool isFitted)
        {
            Util.Log($"this._currentGuildIndex: {_currentGuildIndex}");
            if (isFitted && dragged == item)
            {
                EndStep();
                Say(Localisation.Get("C1021"));
                Checkpoint(FittedStep);
            }
        }
    }
}
