namespace Velkaris.Game.Battle;

/// <summary>A line in the interface from a ship to where it is going, for a screen that drives it every frame.</summary>
public sealed class PathPlane : Behaviour
{
    public Sprite? sprite;

    private Core? core;

    public void SetContent(Core ship) => core = ship;

    public void UpdateContent(Camera uiCamera)
    {
        if (!core.IsAlive() || !Node.ActiveInTree)
        {
            return;
        }

        Node.Active = core.IsSetMoveTarget;
        if (!Node.Active || sprite is null || !sprite.Node.PlaceOver(core.GetMoveTarget(), uiCamera))
        {
            return;
        }

        var point2 = sprite.Node.LocalPosition;
        sprite.Node.PlaceOver(core.Node.Position, uiCamera);
        var point1 = sprite.Node.LocalPosition;
        var line = point2 - point1;
        sprite.Width = (int)line.Length();
        sprite.Node.LocalEulerAngles = new Vector3(0, 0, MathF.Atan2(line.Y, line.X) * Maths.RadToDeg);
    }
}
