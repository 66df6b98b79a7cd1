namespace Velkaris.Game.Tools;

/// <summary>Previews a material's damage look by ramping its two damage values from 0 to 1.</summary>
public sealed class ULFTEST : Behaviour
{
    public float value;

    /// <summary>The share of the ramp that is covered in a second.</summary>
    public float speed = 0.1f;

    private Renderer[] renders = [];

    protected override void OnCreate() => renders = Node.GetAllInChildren<Renderer>();

    protected override void OnUpdate()
    {
        value += Time.Delta * speed;
        foreach (var renderer in renders)
        {
            renderer.Material?.SetFloat("_DamageA", Maths.Clamp01(value));
            renderer.Material?.SetFloat("_DamageB", Maths.Clamp01(value));
        }
    }
}
