/*
 * Leads the player through the shipyard in two lessons with the same step numbers: open it, open
 * the equipment, drag an item onto the ship's grid, then go home and on to a battle.
 * _currentGuildIndex holds the step. The two play methods act only at steps 0, 1 and 7; the steps
 * between move on when shipyard events arrive. Step 1 registers listeners ahead of the steps that
 * need them, and a handler moves the lesson on only at its own step, so an event out of turn
 * changes no step. The shared helpers raise the index, and targetBoxSize tells ShowDropHint which
 * shape to place.
 */
namespace Velkaris.Game.Guide;

// The two fitting lessons: a gun on the first ship, and a two-cell tactical device on the second.
public sealed partial class UserGuildManager
{
    private const string Shipyard = "ShipyardPanel/UI_Shipyard/UI_Game";
    /// <summary>
    /// The grid child that the second lesson points at. It must stay in step with FittedShipIndex
    /// and with the shipIndex that waitNetPanelInitCompleteTacticalDevice passes, or the hint, the
    /// words and the cells would belong to different ships.
    /// </summary>
    private const string SecondShipCell = $"{Shipyard}/UI_Scroll_Ship/UI_ScrollView/UI_Grid/2";
    /// <summary>
    /// The first step after the drop. It must stay one above the 6 that IsGuidedDrop tests and one
    /// below the 8 that onReturnButtonClickShipyard expects.
    /// </summary>
    private const int FittedStep = 7;
    private const int OneCell = 1;
    /// <summary>
    /// A shape code that FindTargetCell hands to SearchIndex, not a count of cells.
    /// </summary>
    private const int TwoCellsUpright = 21;
    private const int CellsPerRow = 8;
    /// <summary>
    /// The value that marks a cell as free in allRowForGuide; anything else counts as taken or
    /// unusable.
    /// </summary>
    private const long FreeCell = 1;
    /// <summary>
    /// A fixed wait, not a signal that the grid is ready. If the cell still cannot be found
    /// afterwards, ShowDropHint logs an error and skips to FittedStep.
    /// </summary>
    private const float SecondsForGrid = 1;

    /// <summary>
    /// The cell that a drag hint should mark: the first free one for a one-cell shape, else the second cell of the first
    /// shape that fits. Without room the hint marks the first cell, and the player may still drop the device anywhere.
    /// </summary>
    internal static int FindTargetCell(IReadOnlyList<long> cells, int targetBoxSize)
    {
        // The bounds test matters for the second cell, which comes from SearchIndex; anchors come
        // from the range and are within the list already.
        bool IsFree(int cell) => cell >= 0 && cell < cells.Count && cells[cell] == FreeCell;
        // Anchors are tried in rising order, and the search stops at the first hit. For one cell,
        // [0, 1, 1] gives 1. For another shape only the anchor and the second cell from
        // SearchIndex are tested, and a result with fewer than two cells is no fit. The cast to
        // int? keeps a miss apart from a real cell 0 until the end, where a miss, or an empty
        // list, becomes 0.
        return Enumerable.Range(0, cells.Count)
            .Where(IsFree)
            .Select(anchor => targetBoxSize == OneCell ? anchor
                : EquipLayerLibrary.Instance.SearchIndex(anchor, targetBoxSize) is [_, var second, ..] && IsFree(second) ? second
                : (int?)null)
            .FirstOrDefault(cell => cell is not null) ?? 0;
    }

    /// <summary>Puts the fitting grid above the overlay, or back under it.</summary>
    public void SetNetPanel(bool flag) => Widget($"{Shipyard}/UI_Net")?.SetTagAndLayer(
        Node.Untagged, flag ? LayerManager.guildLayer : LayerManager.uiLayer, children: true);

    private void playShipyardGuide()
    {
        // Set on each call, before the step runs, because ShowDropHint reads it much later, from a
        // routine that is not told the shape.
        targetBoxSize = OneCell;
        // Steps without a case do nothing here: running the lesson again at step 3, say, neither
        // registers listeners twice nor moves the index.
        switch (_currentGuildIndex)
        {
            case 0: guideShowShipyardDialog(); break;
            case 1: guideEquipWeapon(); break;
            case FittedStep: guideBattleAfterShipyard(); break;
        }
    }

    private void playShipyardGuide3()
    {
        targetBoxSize = TwoCellsUpright;
        switch (_currentGuildIndex)
        {
            case 0: guideShowShipyardDialog(); break;
            case 1: guideEquipTacticalDevice(); break;
            case FittedStep: guideBattleAfterShipyard(); break;
        }
    }

    // The lance's words name the ship that the lesson then points at: the second of the shipyard's list is the ship that
    // has flown from the start, not the one that joined the fleet second.
    private void guideShowShipyardDialog()
    {
        // Only the second lesson's text takes a ship's name.
        if (_currentBlockIndex == UserGuildEmun.Shipyard2)
        {
            ShowLessonDialog("C1050", NameOfFittedShip());
        }
        else
        {
            ShowLessonDialog("C1020");
        }
    }

    /// <summary>The place in the owned ship list of the ship that the current fitting lesson arms.</summary>
    private int FittedShipIndex => _currentBlockIndex == UserGuildEmun.Shipyard2 ? 1 : 0;

    /// <summary>The name of that ship as the shipyard shows it, the player's own name for it included.</summary>
    internal string NameOfFittedShip() =>
        Localisation.GetOrKeep(PlayerPackageLibrary.Instance.GetAllSpaceships().ElementAtOrDefault(FittedShipIndex)?.name);

    /// <summary>
    /// Registers all five listeners before the button is lifted, so that no click can come too
    /// early. The handlers are separate from the tactical device's because removing a listener
    /// takes the same method that was added.
    /// </summary>
    private void guideEquipWeapon()
    {
        ShipyardEvents.AddEventListener(ShipyardGuide.EVENT_ON_SHIPYARD_BUTTON_CLICK, onShipyardButtonClickWeapon);
        ShipyardEvents.AddEventListener(ShipyardGuide.EVENT_SHIPYARD_PANEL_LOAD_FINISH, onShipyardPanelLoadFinishWeapon);
        ShipyardEvents.AddEventListener(ShipyardGuide.EVENT_ON_EQUIPMENT_BUTTON_CLICK, onEquipmentButtonClickWeapon);
        ShipyardEvents.AddEventListener<Node>(ShipyardGuide.EVENT_GUIDE_DRAG_ITEM, onGuidePressItemWeapon);
        ShipyardEvents.AddEventListener<Node, bool>(ShipyardGuide.EVENT_ITEM_DRAG_END, onItemDragEndWeapon);
        LiftShipyardButton();
    }

    private void guideEquipTacticalDevice()
    {
        ShipyardEvents.AddEventListener(ShipyardGuide.EVENT_ON_SHIPYARD_BUTTON_CLICK, onShipyardButtonClickTacticalDevice);
        ShipyardEvents.AddEventListener(ShipyardGuide.EVENT_SHIPYARD_PANEL_LOAD_FINISH, onShipyardPanelLoadFinishTacticalDevice);
        ShipyardEvents.AddEventListener(ShipyardGuide.EVENT_ON_EQUIPMENT_BUTTON_CLICK, onEquipmentButtonClickTacticalDevice);
        ShipyardEvents.AddEventListener<Node>(ShipyardGuide.EVENT_GUIDE_DRAG_ITEM, onGuidePressItemTacticalDevice);
        ShipyardEvents.AddEventListener<Node, bool>(ShipyardGuide.EVENT_ITEM_DRAG_END, onItemDragEndTacticalDevice);
        LiftShipyardButton();
    }

    /// <summary>
    /// Moves the index from 1 to 2, the step at which the click handlers accept the shipyard
    /// button.
    /// </summary>
    private void LiftShipyardButton()
    {
        ArmOverlay();
        shipyardButton = LiftAndPoint($"{HomeMenu}/BTN_Shipyard");
        _currentGuildIndex++;
    }

    private void onShipyardButtonClickWeapon()
    {
        if (_currentGuildIndex == 2)
        {
            ShipyardEvents.RemoveEventListener(ShipyardGuide.EVENT_ON_SHIPYARD_BUTTON_CLICK, onShipyardButtonClickWeapon);
            PutBackShipyardButton();
        }
    }

    private void onShipyardButtonClickTacticalDevice()
    {
        if (_currentGuildIndex == 2)
        {
            ShipyardEvents.RemoveEventListener(ShipyardGuide.EVENT_ON_SHIPYARD_BUTTON_CLICK, onShipyardButtonClickTacticalDevice);
            PutBackShipyardButton();
        }
    }

    private void PutBackShipyardButton()
    {
        Restore(ref shipyardButton);
        _currentGuildIndex++;
    }

    // The shipyard opens on the first ship.
    private void onShipyardPanelLoadFinishWeapon()
    {
        if (_currentGuildIndex == 3)
        {
            ShipyardEvents.RemoveEventListener(ShipyardGuide.EVENT_SHIPYARD_PANEL_LOAD_FINISH, onShipyardPanelLoadFinishWeapon);
            LiftEquipButton();
        }
    }

    // The second ship must be chosen first; its cell waits at the same step.
    private void onShipyardPanelLoadFinishTacticalDevice()
    {
        if (_currentGuildIndex == 3)
        {
            // The index stays at 3 until the ship is chosen, so the step test alone would let a
            // second load through. Removing this listener is what keeps the ship listener from
            // being added twice.
            ShipyardEvents.RemoveEventListener(ShipyardGuide.EVENT_SHIPYARD_PANEL_LOAD_FINISH, onShipyardPanelLoadFinishTacticalDevice);
            ShipyardEvents.AddEventListener(ShipyardGuide.EVENT_SHIPYARD_SPACESHIP_BUTTON, OnShipyardSpaceshipButton);
            LiftAndPoint(SecondShipCell, "UI_Bg");
        }
    }

    private void OnShipyardSpaceshipButton()
    {
        if (_currentGuildIndex == 3)
        {
            ShipyardEvents.RemoveEventListener(ShipyardGuide.EVENT_SHIPYARD_SPACESHIP_BUTTON, OnShipyardSpaceshipButton);
            // The lifted cell was not kept in a field, unlike the shipyard and equipment buttons,
            // so it is found again by its path to be put back.
            if (Widget(SecondShipCell) is { } cell)
            {
                LiftedWidget.Of(cell)?.Restore();
            }

            LiftEquipButton();
        }
    }

    /// <summary>
    /// Both lessons meet here at step 3 and leave at step 4: the first straight from the panel's
    /// load, the second after its ship is chosen.
    /// </summary>
    private void LiftEquipButton()
    {
        equipmentButton = LiftAndPoint($"{Shipyard}/UI_ShipMessage/UI_ShipMessageBg/UI_Grid_Btn/EquipPanel/BTN_Equip", "UI_Bg");
        _currentGuildIndex++;
    }

    private void onEquipmentButtonClickWeapon()
    {
        if (_currentGuildIndex == 4)
        {
            ShipyardEvents.RemoveEventListener(ShipyardGuide.EVENT_ON_EQUIPMENT_BUTTON_CLICK, onEquipmentButtonClickWeapon);
            PutBackEquipButton();
        }
    }

    private void onEquipmentButtonClickTacticalDevice()
    {
        if (_currentGuildIndex == 4)
        {
            ShipyardEvents.RemoveEventListener(ShipyardGuide.EVENT_ON_EQUIPMENT_BUTTON_CLICK, onEquipmentButtonClickTacticalDevice);
            PutBackEquipButton();
        }
    }

    private void PutBackEquipButton()
    {
        Restore(ref equipmentButton);
        _currentGuildIndex++;
    }

    private void onGuidePressItemWeapon(Node item)
    {
        // Stored at any step, but the listener goes at step 5, so the item pressed then is the one
        // that ShowDropHint lifts and IsGuidedDrop compares.
        guideDragObj = item;
        if (_currentGuildIndex == 5)
        {
            // The index stays at 5 during the wait, so it is this removal that prevents a second
            // press from starting a second routine.
            ShipyardEvents.RemoveEventListener<Node>(ShipyardGuide.EVENT_GUIDE_DRAG_ITEM, onGuidePressItemWeapon);
            StartRoutine(waitNetPanelInitCompleteWeapon());
        }
    }

    private void onGuidePressItemTacticalDevice(Node item)
    {
        guideDragObj = item;
        if (_currentGuildIndex == 5)
        {
            ShipyardEvents.RemoveEventListener<Node>(ShipyardGuide.EVENT_GUIDE_DRAG_ITEM, onGuidePressItemTacticalDevice);
            StartRoutine(waitNetPanelInitCompleteTacticalDevice());
        }
    }

    private IEnumerable<Wait> waitNetPanelInitCompleteWeapon()
    {
        yield return Wait.Seconds(SecondsForGrid);
        ShowDropHint(shipIndex: 0);
    }

    private IEnumerable<Wait> waitNetPanelInitCompleteTacticalDevice()
    {
        yield return Wait.Seconds(SecondsForGrid);
        ShowDropHint(shipIndex: 1);
    }

    /// <summary>Lifts the item to drag and glides the drag hand from it to a cell that it fits.</summary>
    private void ShowDropHint(int shipIndex)
    {
        // A missing ship or layer group gives an empty list, for which FindTargetCell answers 0.
        var cells = PlayerPackageLibrary.Instance.GetAllSpaceships().ElementAtOrDefault(shipIndex)?.equipLayerGroup?.allRowForGuide ?? [];
        var target = FindTargetCell(cells, targetBoxSize);
        // Rows are numbered from 1, but a cell keeps its index in the whole grid: target 7 is
        // Row1/Grid/7, and target 10 is Row2/Grid/10.
        var cell = Widget($"{Shipyard}/UI_Net/UI_Bg_Net/Row{(target / CellsPerRow + 1).ToText()}/Grid/{target.ToText()}");
        if (guideDragObj.OrNull() is not { } item || cell is null)
        {
            // Rather than leave the player under the block, the lesson goes on to the way back home.
            Util.LogError("The tutorial finds no device to fit, or no grid to fit it into.");
            // The step must be set first, since onCheckUserGuild runs whatever step is current.
            Checkpoint(FittedStep);
            onCheckUserGuild();
            return;
        }

        LiftedWidget.Lift(item);
        View.SetDragVisibale(true);
        View.DragEf.Node.Position = item.Position;
        // AngleFromRight gives 0 for a cell straight to the right of the item and 180 for one
        // straight to the left, so the arrow turns by 180 and 0 degrees.
        View.SetArrowRotation(new Vector3(0, 0, 180 - AngleFromRight(cell.Position - item.Position)));
        View.ShowDrag(cell.Position);
        // Step 6 begins only once the hint is up; a drop during the wait, still at step 5, does
        // not count.
        _currentGuildIndex++;
    }

    private void onItemDragEndWeapon(Node item, bool value)
    {
        Util.Log($"this._currentGuildIndex: {_currentGuildIndex}");
        if (IsGuidedDrop(item, value))
        {
            ShipyardEvents.RemoveEventListener<Node, bool>(ShipyardGuide.EVENT_ITEM_DRAG_END, onItemDragEndWeapon);
            EndDrop(item);
        }
    }

    private void onItemDragEndTacticalDevice(Node item, bool value)
    {
        if (IsGuidedDrop(item, value))
        {
            ShipyardEvents.RemoveEventListener<Node, bool>(ShipyardGuide.EVENT_ITEM_DRAG_END, onItemDragEndTacticalDevice);
            EndDrop(item);
        }
    }

    /// <summary>
    /// A drop that did not fit, or of another item, leaves the step and the listener as they are,
    /// so the player can try again.
    /// </summary>
    private bool IsGuidedDrop(Node item, bool isFitted) => _currentGuildIndex == 6 && isFitted && item == guideDragObj;

    /// <summary>
    /// Takes the hint down and leaves the lesson at FittedStep. It does not run that step itself,
    /// as ShowDropHint does on its error path, so the dialog comes first.
    /// </summary>
    private void EndDrop(Node item)
    {
        LiftedWidget.Of(item)?.Restore();
        guideDragObj = null;
        View.SetMask(false);
        View.SetDragVisibale(false);
        View.SetTargetCircleVisibale(false, Vector3.Zero);
        ShowLessonDialog("C1021", NameOfFittedShip());
        Checkpoint(FittedStep);
    }

    /// <summary>
    /// Entered after a good drop and also after ShowDropHint gives up, so it registers its own
    /// listeners and relies on no fitted item. It leaves the index at 8, for the return button.
    /// </summary>
    private void guideBattleAfterShipyard()
    {
        ShipyardEvents.AddEventListener(ShipyardGuide.EVENT_ON_RETURN_BUTTON_CLICK, onReturnButtonClickShipyard);
        ListenForWayHome(onHomePanelStandaloneLoadFinishShipyard, onMapCellClickShipyard, onFightPreparePanelLoadFinishShipyard, onStartButtonClickShipyard);
        ArmOverlay();
        returnButton = LiftAndPoint($"{Shipyard}/UI_Return/BTN_Return");
        _currentGuildIndex++;
    }

    private void onReturnButtonClickShipyard()
    {
        if (_currentGuildIndex == 8)
        {
            ShipyardEvents.RemoveEventListener(ShipyardGuide.EVENT_ON_RETURN_BUTTON_CLICK, onReturnButtonClickShipyard);
            Restore(ref returnButton);
            _currentGuildIndex++;
        }
    }

    /// <summary>
    /// This and the next three handlers pass their step, 9 to 12, and themselves to the shared
    /// way-home methods. The numbers follow on from step 8, so a step added before them shifts them
    /// all.
    /// </summary>
    private void onHomePanelStandaloneLoadFinishShipyard() => OnWayHomeLoaded(9, onHomePanelStandaloneLoadFinishShipyard);

    private void onMapCellClickShipyard(int chapter, int map) => OnWayHomeCellClicked(10, chapter, map, onMapCellClickShipyard);

    private void onFightPreparePanelLoadFinishShipyard() => OnWayHomeLaunchLoaded(11, onFightPreparePanelLoadFinishShipyard);

    private void onStartButtonClickShipyard() => OnWayHomeStartClicked(12, onStartButtonClickShipyard);
}
