/*
 * Turns clicks and ship drags into a selection and a route while the fight runs. Enter resets the
 * selection, starts the forces, subscribes to FightEventSystem and then starts the mission;
 * Execute asks for the Cancel state once that mission is completed. A drag start opens a route in
 * ShipPathSystem and selects the ship, drag steps add points or targets, and the drag end closes
 * the route and gives the ship its Custom status. Selected is static, so it outlasts this state
 * unless it is cleared.
 */
namespace Velkaris.Game.Battle;

/// <summary>The fight: the player selects ships and draws their routes until the objective is decided.</summary>
public sealed class GamePlayingState : GameCommandState
{
    /// <summary>
    /// The first ship of the player's army on entry, or null without one. Execute keeps the focus
    /// on it while nothing is selected.
    /// </summary>
    private Core? defaultCore;

    public override GameState StateID => GameState.Playing;

    /// <summary>
    /// Both tests are needed: a click can select a ship of another camp, and the player's own ship
    /// can die in the middle of a drag.
    /// </summary>
    private static bool IsCommanding => Selected.IsPlayer() && Selected.IsLiving();

    public override void Enter(GameManager owner)
    {
        GameProxy.Instance.LogicRequestPlaying();
        GameProxy.Instance.LogicRequestFocusSpaceship(null);
        defaultCore = owner.GetPlayerArmy()?.FirstOrDefault();
        owner.GetBattleManager().ForEach(force => force.BeginBattle());
        Sight(null);
        Selected = null;

        var hub = FightEventSystem.Instance;
        // Each subscription needs its match in Exit, or entering the state again would run the
        // handler twice for one event.
        hub.OnClick += Instance_OnClick;
        hub.OnDragSpaceshipStart += Instance_OnDragSpaceshipStart;
        hub.OnDragSpaceship += Instance_OnDragSpaceship;
        hub.OnDragSpaceshipEnd += Instance_OnDragSpaceshipEnd;
        FightMissionSystem.Instance.StartMission();
    }

    public override void Execute(GameManager owner)
    {
        // The forces check themselves before the mission's result is read in the same frame.
        owner.CheckFightResult();
        if (FightMissionSystem.Instance.IsCompleted)
        {
            owner.ChangeState(GameState.Cancel);
        }

        if (Selected is null)
        {
            GameProxy.Instance.LogicRequestAlwaysFocusSpaceship(defaultCore);
        }
    }

    public override void Exit(GameManager owner)
    {
        // The fight can end in the middle of a drag. The drag end handler is removed below and
        // would not run, so its clean-up is done here.
        GameProxy.Instance.LogicRequestFocusDragSpaceship(false);
        HightlightManager.Instance.FlashingOff(Selected);
        EndPass();

        var hub = FightEventSystem.Instance;
        hub.OnClick -= Instance_OnClick;
        hub.OnDragSpaceshipStart -= Instance_OnDragSpaceshipStart;
        hub.OnDragSpaceship -= Instance_OnDragSpaceship;
        hub.OnDragSpaceshipEnd -= Instance_OnDragSpaceshipEnd;
    }

    /// <summary>Selects a ship of any camp. A dead one, or none, clears the selection.</summary>
    public void SelectCore(Core? core)
    {
        var ship = core.IsLiving() ? core : null;
        // Clicking the selected ship again plays no sound, but the steps after this block still
        // refresh its highlight, target and route.
        if (ship != Selected)
        {
            HightlightManager.Instance.FlashingOff(Selected);
            if (ship.IsPlayer())
            {
                UISoundManager.Instance?.PlayClickOurShip();
            }
            else if (ship is not null)
            {
                // Neutral ships get this sound too, since the test is only whether the ship is the
                // player's.
                UISoundManager.Instance?.PlayClickEnemyShip();
            }
        }

        Selected = ship;
        HightlightManager.Instance.FlashingOn(ship, ship.HightlightColor());
        Sight(ship?.GetTarget());
        AssistRendererManager.Instance.DisplayActiving(ship is not null, ship?.Node);
        GameProxy.Instance.LogicRequestFocusSpaceship(ship);
        PathRendererManager.Instance.ShowOnly(ship);
    }

    /// <summary>
    /// The pattern rejects null and dead ships alike, so dragging over a dead enemy adds a plain
    /// point and not a target.
    /// </summary>
    private static Core? LivingEnemyAt(Vector3 mousePos) => Selection.PickEnemyShipCore(mousePos) is { IsDead: false } enemy ? enemy : null;

    private void Instance_OnClick(Vector3 mousePos)
    {
        // A click on the interface leaves the selection alone, unlike in GamePrepareState, where
        // it clears it.
        if (!Selection.IsMouseInUI(mousePos))
        {
            // The player's ships come first, then enemies, then neutrals. If none is hit the
            // result is null, which clears the selection.
            SelectCore(Selection.PickPlayerShipCore(mousePos) ?? Selection.PickEnemyShipCore(mousePos)
                ?? Selection.PickNeutralShipCore(mousePos));
        }
    }

    private void Instance_OnDragSpaceshipStart(Core ship)
    {
        ShipPathSystem.Instance.Begin(ship);
        GameProxy.Instance.LogicRequestFocusDragSpaceship(true);
        // SelectCore turns a dead ship into null, and the drag steps that follow then do nothing.
        SelectCore(ship);
    }

    private void Instance_OnDragSpaceship(Vector3 mousePos)
    {
        if (!IsCommanding)
        {
            return;
        }

        var (enemy, point) = (LivingEnemyAt(mousePos), Selection.PickGameRangePoint(mousePos));
        if (enemy is null)
        {
            ShipPathSystem.Instance.AddPoint(point);
        }
        else
        {
            ShipPathSystem.Instance.AddTarget(enemy.Node, point);
        }

        // Called with null as well, so that it also hears when the pointer is over no living
        // enemy.
        PassOver(enemy);
    }

    private void Instance_OnDragSpaceshipEnd(Vector3 mousePos)
    {
        if (IsCommanding)
        {
            ExtendRoute(LivingEnemyAt(mousePos), mousePos);
        }

        // Wider than the test above: a ship that died during the drag gets no last point, but its
        // open route is still closed.
        if (Selected is { } ship)
        {
            ShipPathSystem.Instance.End();
            ship.TryChangeState(ShipStatus.Custom);
            PathRendererManager.Instance.SetAlpha(ship, SettledRouteAlpha);
            Sight(ship.GetTarget());
        }

        // Outside both tests, so the drag focus is given back even if the selection was lost on
        // the way.
        GameProxy.Instance.LogicRequestFocusDragSpaceship(false);
        EndPass();
    }
}
