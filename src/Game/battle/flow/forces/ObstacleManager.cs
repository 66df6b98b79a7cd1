/*
 * Goes through the level's obstacle entries when deployment starts and again in each battle check,
 * giving an entry its one draw as soon as the playing time has reached its own. A winning entry
 * becomes a skill owned by this manager's node and is remembered, so that the end of the battle
 * can switch it off. The mark that an entry is used up sits on the entry in the battle record, not
 * here.
 */
namespace Velkaris.Game.Battle;

/// <summary>Releases the level's timed obstacles. Each is drawn for once, when its second has come.</summary>
public sealed class ObstacleManager : BattleManager
{
    private readonly List<AbstractSkill> skills = [];

    public override bool GetInitialize() => true;

    public override void Prepare() => onSpawn();

    public override void CheckBattle() => onSpawn();

    public override void EndBattle()
    {
        foreach (var obstacle in skills)
        {
            obstacle.OrNull()?.Node.Active = false;
        }
    }

    private void onSpawn()
    {
        foreach (var entry in Data.obstacleDatas)
        {
            if (entry.isCreated || Data.playingTime < entry.playingTime)
            {
                continue;
            }

            // Marked before the draw, so that a lost draw is final and not repeated in the next
            // frame.
            entry.isCreated = true;
            // A probability of 0.25 releases on a draw of 0.1 but not on 0.6; from 1 upwards the
            // draw no longer matters.
            if (Dice.Play.Value < entry.probability || entry.probability >= 1)
            {
                Release(entry);
            }
        }
    }

    private void Release(SKData entry)
    {
        var (position, rotation) = (entry.position, entry.rotation);
        if (entry.type == SKData.Scattered)
        {
            position.X += Dice.Play.Range(-entry.randomXZ, entry.randomXZ);
            position.Z += Dice.Play.Range(-entry.randomXZ, entry.randomXZ);
            rotation.Y += Dice.Play.Range(-entry.randomAngleY, entry.randomAngleY);
        }

        var obstacle = SkillFactory.CreateDef<ObstacleSkill>()
            .SetName(entry.device.name)
            .SetTag(TagUtility.Enemy)
            .SetPosition(position)
            .SetForward(Node.Forward)
            .SetSkill(entry.device.skill.Clone())
            .SetOwner(Node)
            .SetReleaser(Node)
            .Create();
        if (obstacle is not null)
        {
            obstacle.Node.Rotation = Quaternion.Euler(rotation);
            skills.Add(obstacle);
        }
    }
}
