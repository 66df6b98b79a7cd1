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

    /// <summary>
    /// The part of the screen, in pixels, that a part of a widget's box (given in its object's own space) takes where the
    /// widget now stands, laid out or not; nothing outside an interface.
    /// </summary>
    public static Area? ScreenAreaOf(this Node widget, in Area part)
    {
        if (widget.GetInParent<InterfaceRoot>() is not { } root)
        {
            return null;
        }

        var area = Area.Nowhere;
        foreach (var corner in (ReadOnlySpan<Vector2>)[part.Min, part.Max, new(part.Min.X, part.Max.Y), new(part.Max.X, part.Min.Y)])
        {
            var onRoot = root.Node.InverseTransformPoint(widget.TransformPoint(corner.WithZ()));
            var onScreen = root.ToScreen(new Vector2(onRoot.X, onRoot.Y));
            area = area.Union(new Area(onScreen, onScreen));
        }

        return area;
    }
}
