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

    /// <summary>
    /// The cell that a drag hint should mark: the first free one for a one-cell shape, else the second cell of the first
    /// shape that fits. Without room the hint marks the first cell, and the player may still drop the device anywhere.
    /// </summary>
    internal static int FindTargetCell(IReadOnlyList<long> cells, int targetBoxSize)
    {
        bool IsFree(int cell) => cell >= 0 && cell < cells.Count && cells[cell] == FreeCell;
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
        targetBoxSize = OneCell;
        switch (_currentGuildIndex)
        {
            case 0: guideShowShipyardDialog(); break;
            case 1 or 2: guideEquipWeapon(); break;
            case 3: Await(ShipyardEvents, ShipyardGuide.EVENT_SHIPYARD_PANEL_LOAD_FINISH, onShipyardPanelLoadFinishWeapon); break;
            case 4: AskForEquip(onEquipmentButtonClickWeapon); break;
            case 5: AwaitGuideItem(onGuidePressItemWeapon, waitNetPanelInitCompleteWeapon()); break;
            case 6: AskForDrop(shipIndex: 0, onItemDragEndWeapon); break;
            default: PlayReturnToBattle(); break;
        }
    }

    private void playShipyardGuide3()
    {
        targetBoxSize = TwoCellsUpright;
        switch (_currentGuildIndex)
        {
            case 0: guideShowShipyardDialog(); break;
            case 1 or 2: guideEquipTacticalDevice(); break;
            case 3: Await(ShipyardEvents, ShipyardGuide.EVENT_SHIPYARD_PANEL_LOAD_FINISH, onShipyardPanelLoadFinishTacticalDevice); break;
            case 4: AskForEquip(onEquipmentButtonClickTacticalDevice); break;
            case 5: AwaitGuideItem(onGuidePressItemTacticalDevice, waitNetPanelInitCompleteTacticalDevice()); break;
            case 6: AskForDrop(shipIndex: 1, onItemDragEndTacticalDevice); break;
            default: PlayReturnToBattle(); break;
        }
    }

    /// <summary>The second half of both fitting lessons: back home, and on to the next stage.</summary>
    private void PlayReturnToBattle()
    {
        switch (_currentGuildIndex)
        {
            case FittedStep or 8: guideBattleAfterShipyard(); break;
            case 9: AwaitHome(onHomePanelStandaloneLoadFinishShipyard); break;
            case 10: AskForMapCell(onMapCellClickShipyard); break;
            case 11: AwaitPreparation(onFightPreparePanelLoadFinishShipyard); break;
            case 12: AskForLaunch(onStartButtonClickShipyard); break;
        }
    }

    private void guideShowShipyardDialog() => Say(Localisation.Get(_currentBlockIndex == UserGuildEmun.Shipyard2 ? "C1050" : "C1020"));

    private void guideEquipWeapon() => AskForShipyard(onShipyardButtonClickWeapon);

    private void guideEquipTacticalDevice() => AskForShipyard(onShipyardButtonClickTacticalDevice);

    private void AskForShipyard(Action listener)
    {
        _currentGuildIndex = 2;
        shipyardButton = AskForClick($"{HomeMenu}/BTN_Shipyard", ShipyardEvents, ShipyardGuide.EVENT_ON_SHIPYARD_BUTTON_CLICK, listener);
    }

    private void onShipyardButtonClickWeapon() => GoTo(3);

    private void onShipyardButtonClickTacticalDevice() => GoTo(3);

    // The shipyard opens on the first ship.
    private void onShipyardPanelLoadFinishWeapon() => GoTo(4);

    private void onShipyardPanelLoadFinishTacticalDevice()
    {
        EndStep();
        var cell = AskForClick($"{Shipyard}/UI_Scroll_Ship/UI_ScrollView/UI_Grid/2", ShipyardEvents, ShipyardGuide.EVENT_SHIPYARD_SPACESHIP_BUTTON,
            OnShipyardSpaceshipButton, "UI_Bg");
        if (cell is not null)
        {
            _stepUndo.Push(cell.Restore);
        }
    }

    private void OnShipyardSpaceshipButton() => GoTo(4);

    private void AskForEquip(Action listener) => equipmentButton = AskForClick(
        $"{Shipyard}/UI_ShipMessage/UI_ShipMessageBg/UI_Grid_Btn/EquipPanel/BTN_Equip",
        ShipyardEvents, ShipyardGuide.EVENT_ON_EQUIPMENT_BUTTON_CLICK, listener, "UI_Bg");

    private void onEquipmentButtonClickWeapon() => GoTo(5);

    private void onEquipmentButtonClickTacticalDevice() => GoTo(5);

    /// <summary>Gives the screen time to build its grid and to name the item to drag, then shows where it goes.</summary>
    private void AwaitGuideItem(Action<Node> listener, IEnumerable<Wait> dragHint)
    {
        guideDragObj = null;
        Cover(block: true, mask: false);
        Subscribe(ShipyardEvents, ShipyardGuide.EVENT_GUIDE_DRAG_ITEM, listener);
        BeginRoutine(dragHint);
    }

    private IEnumerable<Wait> waitNetPanelInitCompleteWeapon()
    {
        yield return Wait.Seconds(SecondsForGrid);
        EndStep();
        _currentGuildIndex = 6;
        AskForDrop(shipIndex: 0, onItemDragEndWeapon);
    }

    private IEnumerable<Wait> waitNetPanelInitCompleteTacticalDevice()
    {
        yield return Wait.Seconds(SecondsForGrid);
        EndStep();
        _currentGuildIndex = 6;
        AskForDrop(shipIndex: 1, onItemDragEndTacticalDevice);
    }

    private void onGuidePressItemWeapon(Node item) => guideDragObj = item;

    private void onGuidePressItemTacticalDevice(Node item) => guideDragObj = item;

    private void AskForDrop(int shipIndex, Action<Node, bool> listener)
    {
        var cells = PlayerPackageLibrary.Instance.GetAllSpaceships().ElementAtOrDefault(shipIndex)?.equipLayerGroup?.allRowForGuide ?? [];
        var target = FindTargetCell(cells, targetBoxSize);
        if (guideDragObj.OrNull() is not { } item ||
            Widget($"{Shipyard}/UI_Net/UI_Bg_Net/Row{(target / CellsPerRow + 1).ToText()}/Grid/{target.ToText()}") is not { } cell)
        {
            Util.LogError("The tutorial finds no device to fit, or no grid to fit it into.");
            Checkpoint(FittedStep);
            onCheckUserGuild();
            return;
        }

        Cover(block: true, mask: true);
        Lift(item);
        View.SetDragVisibale(true);
        View.DragEf.Node.Position = item.Position;
        View.SetArrowRotation(new Vector3(0, 0, 180 - AngleFromRight(cell.Position - item.Position)));
        View.ShowDrag(cell.Position);
        Subscribe(ShipyardEvents, ShipyardGuide.EVENT_ITEM_DRAG_END, listener);
    }

    private void onItemDragEndWeapon(Node item, bool value)
    {
        Util.Log($"this._currentGuildIndex: {_currentGuildIndex}");
        EndDrop(item, value);
    }

    private void onItemDragEndTacticalDevice(Node item, bool value) => EndDrop(item, value);

    private void EndDrop(Node item, bool isFitted)
    {
        if (isFitted && item == guideDragObj)
        {
            EndStep();
            Say(Localisation.Get("C1021"));
            Checkpoint(FittedStep);
        }
    }

    private void guideBattleAfterShipyard()
    {
        _currentGuildIndex = 8;
        returnButton = AskForClick($"{Shipyard}/UI_Return/BTN_Return", ShipyardEvents, ShipyardGuide.EVENT_ON_RETURN_BUTTON_CLICK, onReturnButtonClickShipyard);
    }

    private void onReturnButtonClickShipyard() => GoTo(9);

    private void onHomePanelStandaloneLoadFinishShipyard() => GoTo(10);

    private void onMapCellClickShipyard(int chapter, int map)
    {
        if (IsLessonCell(chapter, map))
        {
            GoTo(11);
        }
    }

    private void onFightPreparePanelLoadFinishShipyard() => GoTo(12);

    private void onStartButtonClickShipyard() => LaunchNextBattle();
}
