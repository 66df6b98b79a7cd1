namespace Velkaris.Game.Battle;

/// <summary>What deployment and play share: the selected ship, and marking the enemy that a route is dragged over.</summary>
public abstract class GameCommandState : FSMState<GameManager, GameState>
{
    /// <summary>The opacity of a route that is no longer being worked on.</summary>
    protected const float SettledRouteAlpha = 0.5f;

    private Core? lastPassCore;

    protected static Core? Selected
    {
        get => Selection.selectedCore.OrNull();
        set => Selection.selectedCore = value;
    }

    protected static void Sight(Node? target) => AssistRendererManager.Instance.DisplaySighting(target is not null, target);

    /// <summary>Flashes and sights the enemy under a dragged route; with none, lets go of the last one.</summary>
    protected void PassOver(Core? enemy)
    {
        if (enemy != lastPassCore)
        {
            EndPass();
            if (enemy is not null)
            {
                UISoundManager.Instance?.PlayDragToEnemyShip();
            }
        }

        HightlightManager.Instance.FlashingOn(enemy, FightDefines.ColorHightlightEnemy);
        Sight(enemy?.Node);
        lastPassCore = enemy;
    }

    protected void EndPass()
    {
        HightlightManager.Instance.FlashingOff(lastPassCore);
        lastPassCore = null;
    }

    /// <summary>Takes the route on to the enemy, or else to the point of the plane under the pointer.</summary>
    protected static void ExtendRoute(Core? enemy, Vector3 mousePos)
    {
        if (enemy is null)
        {
            ShipPathSystem.Instance.AddPoint(Selection.PickGameRangePoint(mousePos));
        }
        else
        {
            ShipPathSystem.Instance.AddTarget(enemy.Node);
        }
    }
}
