/*
 * Passes the angle to the shared material in OnWillDraw and, if both edge nodes are set, turns
 * them half the angle each way about the y axis.
 */
namespace Velkaris.Game.UI;

/// <summary>Opens a pie-shaped area to an angle and puts its two edge lines at its sides.</summary>
public sealed class Sector : Behaviour
{
    private const float FullTurn = 360;

    public float angle = 90;
    public Node? lineL;
    public Node? lineR;

    private Renderer? render;

    /// <summary>
    /// The remainder keeps its sign and turns 360 into 0: 450 becomes 90, and -90 stays.
    /// </summary>
    public void SetAngle(float degrees) => angle = degrees % FullTurn;

    protected override void OnStart() => render = Node.Get<Renderer>();

    protected override void OnWillDraw(Camera camera)
    {
        if (render?.SharedMaterial is not { } material)
        {
            return;
        }

        material.SetFloat("_SectorAngle", angle);
        if (lineL is not null && lineR is not null)
        {
            // At 0 and at 360 the two edges would coincide, so both are hidden.
            lineL.Active = lineR.Active = angle is not (0 or FullTurn);
            (lineL.LocalEulerAngles, lineR.LocalEulerAngles) = (new Vector3(0, -angle / 2, 0), new Vector3(0, angle / 2, 0));
        }
    }
}
