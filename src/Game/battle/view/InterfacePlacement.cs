namespace Velkaris.Game.Battle;

/// <summary>Puts widgets over things in the battle.</summary>
public static class InterfacePlacement
{
    /// <summary>The point of the interface's plane under a screen point.</summary>
    public static Vector3 OnInterface(this Camera uiCamera, Vector2 screenPoint) => uiCamera.ScreenToWorld(screenPoint.WithZ()) with { Z = 0 };

    /// <summary>Moves a widget's object over a world point. False, and no move, unless the main camera has the point in front of it.</summary>
    public static bool PlaceOver(this Node widget, Vector3 worldPoint, Camera uiCamera)
    {
        if (Camera.Main?.WorldToScreen(worldPoint) is not { Z: > 0 } onScreen)
        {
            return false;
        }

        widget.Position = uiCamera.OnInterface(onScreen.XY);
        return true;
    }
}
