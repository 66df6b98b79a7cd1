/*
 * Handles two kinds of drag for the one selected ship. Handle drags move or turn it directly,
 * while drags on a ship build its route through ShipPathSystem. A move step that ends in an
 * overlap records the ship in goBack, and both the handle's release and Exit call
 * ReturnBlockedShip to put it back where the drag began. Overlap correction is off from Enter to
 * Exit, so a move relies on the state's own overlap test.
 */
namespace Velkaris.Game.Battle;

/// <summary>Deployment: the player moves and turns ships inside the deployment box, and gives them their first orders.</summary>
public sealed class GamePrepareState : GameCommandState
{
    /// <summary>
    /// A rate per second. At 60 frames a second a step covers 15 / 60, or a quarter, of the way
    /// that is left.
    /// </summary>
    private const float damping = 15;

    private static readonly Colour BlockedColor = new(1, 0, 0, 1);

    /// <summary>
    /// One list serves the overlap query of each move step, which saves an allocation per step.
    /// </summary>
    private readonly List<Volume> colliders = [];
    /// <summary>
    /// Where the ship stood when the handle drag began, and where ReturnBlockedShip puts it back.
    /// </summary>
    private Vector3 lastSelectedOriginPoint;

    /// <summary>From the pointer's point on the plane to the ship, when a handle drag began.</summary>
    private Vector3 uiOffset;

    /// <summary>The ship being moved, while it overlaps another. It goes back to where it stood if the drag ends there.</summary>
    private Core? goBack;

    public override GameState StateID => GameState.Prepare;

    public override void Enter(GameManager owner)
    {
        var data = GameProxy.Instance.Record;
        FightCameraController.Instance?.SetFocus(data.playerBeginPoint);
        // The range is flat: the field's X and Z become the X and Y of the camera's limit.
        FightCameraController.Instance?.SetFocusRange(Vector2.Zero, new Vector2(data.warRange.X, data.warRange.Z));
        // Exit turns this on again, and GameManager.OnDestroy does so for a battle that is left
        // during deployment.
        OverlapCorrection.Toggle(false);
        owner.GetBattleManager().ForEach(force => force.Prepare());

        var hub = FightEventSystem.Instance;
        // Exit must remove each of these handlers. GamePlayingState listens to some of the same
        // events, so one left behind would act during the fight.
        hub.OnClick += Instance_OnClick;
        hub.OnDragUIStart += Instance_OnDragUIStart;
        hub.OnDragUIEnd += Instance_OnDragUIEnd;
        hub.OnDragMoveUI += Instance_OnDragMoveUI;
        hub.OnDragRotateUI += Instance_OnDragRotateUI;
        hub.OnDragSpaceshipStart += Instance_OnDragSpaceshipStart;
        hub.OnDragSpaceship += Instance_OnDragSpaceship;
        hub.OnDragSpaceshipEnd += Instance_OnDragSpaceshipEnd;

        Sight(null);
        Selected = null;
        GameProxy.Instance.LogicRequestFocusSpaceship(null);
        GameProxy.Instance.LogicRequestPrepare();
    }

    /// <summary>
    /// Sent in each frame, with null when nothing is selected.
    /// </summary>
    public override void Execute(GameManager owner) => GameProxy.Instance.LogicRequestOperate(Selected);

    public override void Exit(GameManager owner)
    {
        // The phase can change while a handle is held, and the release would then go unheard. This
        // must come before overlap correction is turned on again, so that the ship no longer
        // stands in the blocked place.
        ReturnBlockedShip();
        Selected = null;
        GameProxy.Instance.LogicRequestOperate(null);
        ShipPathSystem.Instance.End();
        EndPass();
        PathRendererManager.Instance.HideAll();
        OverlapCorrection.Toggle(true);
        Sight(null);

        var hub = FightEventSystem.Instance;
        hub.OnClick -= Instance_OnClick;
        hub.OnDragUIStart -= Instance_OnDragUIStart;
        hub.OnDragUIEnd -= Instance_OnDragUIEnd;
        hub.OnDragMoveUI -= Instance_OnDragMoveUI;
        hub.OnDragRotateUI -= Instance_OnDragRotateUI;
        hub.OnDragSpaceshipStart -= Instance_OnDragSpaceshipStart;
        hub.OnDragSpaceship -= Instance_OnDragSpaceship;
        hub.OnDragSpaceshipEnd -= Instance_OnDragSpaceshipEnd;
    }

    /// <summary>
    /// Unlike SelectCore in GamePlayingState, this does not test whether the ship is alive.
    /// </summary>
    private static void Select(Core? ship)
    {
        if (ship != Selected)
        {
            HightlightManager.Instance.FlashingOff(Selected);
            // The route of the ship left behind stays on show at the settled alpha. Exit is what
            // hides the routes.
            PathRendererManager.Instance.SetAlpha(Selected, SettledRouteAlpha);
        }

        Selected = ship;
        HightlightManager.Instance.FlashingOn(ship, FightDefines.ColorHightlightPlayer);
        PathRendererManager.Instance.Show(ship);
        Sight(ship?.GetTarget());
    }

    private void Instance_OnClick(Vector3 mousePos)
    {
        // A click on the interface counts as a click on nothing and clears the selection.
        var ship = Selection.IsMouseInUI(mousePos) ? null : Selection.PickPlayerShipCore(mousePos);
        if (ship is not null && ship != Selected)
        {
            UISoundManager.Instance?.PlayClickOurShip();
        }

        Select(ship);
    }

    private void Instance_OnDragSpaceshipStart(Core ship)
    {
        ShipPathSystem.Instance.Begin(ship);
        Select(ship);
    }

    private void Instance_OnDragSpaceship(Vector3 mousePos)
    {
        if (Selected is not null)
        {
            var enemy = Selection.PickEnemyShipCore(mousePos);
            ExtendRoute(enemy, mousePos);
            PassOver(enemy);
        }
    }

    private void Instance_OnDragSpaceshipEnd(Vector3 mousePos)
    {
        ExtendRoute(Selection.PickEnemyShipCore(mousePos), mousePos);
        ShipPathSystem.Instance.End();
        // Read after End, so that the sight shows the target of the finished route.
        Sight(Selected?.GetTarget());
        EndPass();
    }

    private void Instance_OnDragUIStart(Vector3 mousePos)
    {
        if (Selected is { } ship && Selection.IsMouseInBackground(mousePos, out var hit))
        {
            lastSelectedOriginPoint = ship.Node.Position;
            // Keeps the ship from jumping to the pointer. With the ship at (10, 0, 5) and the hit
            // at (8, 0, 4) the offset is (2, 0, 1), so a later hit at (12, 0, 4) aims for (14, 0,
            // 5).
            uiOffset = (ship.Node.Position - hit.Point) with { Y = 0 };
        }
    }

    private void Instance_OnDragMoveUI(Vector3 mousePos)
    {
        if (Selected is not { } ship || !Selection.IsMouseInBackground(mousePos, out var hit))
        {
            return;
        }

        // The offset is added before the bounds check, so it is the ship's place that is checked
        // and not the pointer's. Y is set to 0 last, whatever height the check gives back.
        var target = AssistRendererManager.Instance.CheckEmBattleBounds(hit.Point + uiOffset) with { Y = 0 };
        ship.Node.Position = Maths.Slerp(ship.Node.Position, target, Time.Delta * damping);
        ship.CancelMoveTarget();

        // The ship finds its own volume too.
        Physics.OverlapSphere(ship.Node.Position, ship.GetMaxRadius(), colliders, LayerManager.spaceShipLayerMask);
        // A count of 1 is the ship alone and 2 or more is an overlap. Each step decides afresh, so
        // moving on to a free place lifts the block.
        goBack = colliders.Count > 1 ? ship : null;
        HightlightManager.Instance.FlashingOn(ship, goBack is null ? FightDefines.ColorHightlightPlayer : BlockedColor);
    }

    private void Instance_OnDragRotateUI(Vector3 mousePos)
    {
        if (Selected is { } ship && Selection.IsMouseInBackground(mousePos, out var hit))
        {
            // With Y set to 0 the direction lies in the plane, so the ship turns without pitching
            // up or down.
            var wanted = Quaternion.LookRotation((hit.Point - ship.Node.Position) with { Y = 0 });
            ship.Node.Rotation = Maths.Slerp(ship.Node.Rotation, wanted, Time.Delta * damping);
            ship.CancelMoveTarget();
        }
    }

    /// <summary>
    /// The release has one event for both handles. Turning does not set goBack, so after a turn
    /// alone nothing is moved.
    /// </summary>
    private void Instance_OnDragUIEnd(Vector3 mousePos) => ReturnBlockedShip();

    private void ReturnBlockedShip()
    {
        // The ship may have been destroyed since the last step. Clearing the field in either case
        // makes a second call do nothing.
        if (goBack.IsAlive())
        {
            goBack.Node.Position = lastSelectedOriginPoint;
            HightlightManager.Instance.FlashingOn(goBack, FightDefines.ColorHightlightPlayer);
        }

        goBack = null;
    }
}
