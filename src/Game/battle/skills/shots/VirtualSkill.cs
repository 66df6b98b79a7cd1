/*
 * Works out a position for each virtual muzzle and creates a volley there, all within the one call
 * to onLoadResource. FanOut takes the centre first when the number is odd, then the right side and
 * the left, using the axes set by onUpdateVector.
 */
namespace Velkaris.Game.Battle;

/// <summary>Fans one release out over the virtual muzzles beside the real one, a volley for each, and ends at once.</summary>
public class VirtualSkill : SpecialSkill
{
    protected Vector3 currentForward;
    protected Vector3 currentRight;

    protected virtual SkillFactory.SkillDef DescribeVolley() => Inherit(SkillFactory.CreateDef<CombinationSkill>());

    /// <summary>Lets a subclass see each volley that the fan-out makes.</summary>
    protected virtual AbstractSkill CreateVolley(SkillFactory.SkillDef def) => def.Create();

    protected override IEnumerable<Wait> onLoadResource()
    {
        FanOut(DescribeVolley(), m_skill.virtualMuzzleNum);
        OnDestroyTrigger();
        // The method is no iterator, so the volleys are made when it is called, not when its
        // result is enumerated.
        return [];
    }

    protected void onUpdateVector()
    {
        currentForward = m_skill.shootDirection == 0 && m_target.IsAlive() ? (m_target.Position - Node.Position).Normalized : Node.Forward;
        currentRight = new Vector3(currentForward.Z, currentForward.Y, -currentForward.X);
    }

    private void FanOut(SkillFactory.SkillDef def, int muzzles)
    {
        if (muzzles <= 1)
        {
            CreateVolley(def);
            return;
        }

        var hasCentre = muzzles % 2 == 1;
        if (hasCentre)
        {
            CreateVolley(def.SetSkill(m_skill.Clone()));
        }

        onUpdateVector();
        foreach (var side in (ReadOnlySpan<int>)[1, -1])
        {
            for (var i = 0; i < muzzles / 2; i++)
            {
                // With an offset of 10, four muzzles stand at 5 and 15 on either side; three stand
                // at 0 and at 10 on either side.
                var across = side * m_skill.virtualMuzzleOffsetX * (i + (hasCentre ? 1 : 0.5f));
                var offset = currentRight * across + Vector3.Up * m_skill.virtualMuzzleOffsetY;
                CreateVolley(def.SetSkill(m_skill.Clone()).SetPosition(Node.Position + offset)).Correct = -offset;
            }
        }
    }
}
