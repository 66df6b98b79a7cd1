namespace Velkaris.Game.UI;

/// <summary>Makes the picture on its object fade in and out, a second each way.</summary>
public sealed class PingPong : Behaviour
{
    private Widget? image;

    protected override void OnStart() => image = Node.Get<Widget>();

    protected override void OnUpdate() => image?.Colour.A = Maths.PingPong(Time.Now, 1);
}
