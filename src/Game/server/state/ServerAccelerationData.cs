namespace Velkaris.Game.Server;

/// <summary>The timing of the commander's research. It is saved, though no rule uses it.</summary>
public sealed class ServerAccelerationData
{
    public int researchSkillId;
    public long researchSkillFinished;
    public long researchTacticalEnergyFinish;
}
