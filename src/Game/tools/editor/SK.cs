namespace Velkaris.Game.Tools.Editor;

/// <summary>One timed obstacle of the level being laid out, which appears where this object stands.</summary>
public sealed class SK : Behaviour
{
    /// <summary>The template id of the device whose skill is the obstacle.</summary>
    public string SkillID = "";

    /// <summary>Seconds into the battle.</summary>
    public int PlayingTime;

    /// <summary>0 scatters the obstacle by the two random ranges.</summary>
    public int Type;
    public float Probability;
    public int RandomXZ;
    public int RandomAngleY;

    public string ToXML() =>
        $"\t\t\t<Skill \tType =\"{Type.ToText()}\" PlayingTime = \" {PlayingTime.ToText()}\" "
        + $"Position=\"{Row.WholeTriple(Node.Position)}\" Rotation=\"{Row.WholeTriple(Node.EulerAngles)}\" "
        + $"RandomXZ = \"{RandomXZ.ToText()}\" RandomAngleY = \"{RandomAngleY.ToText()}\" Probability = \"{Probability.ToText()}\" "
        + $">{Row.Escaped(SkillID)}</Skill>\n";
}
