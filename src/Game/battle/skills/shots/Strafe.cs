/*
 * Keeps the running angle of one volley, so the same instance must serve all its shots, as the
 * local in CombinationSkill does.
 */
namespace Velkaris.Game.Battle;

/// <summary>The sideways sweep of a volley, shot by shot.</summary>
public struct Strafe(Skill skill)
{
    private const int SweepAndWrap = 1;
    private const int AtRandom = 2;
    private const int BackAndForth = 3;

    private float _angle = -skill.strafeRange;
    private int _direction = 1;

    /// <summary>Degrees to turn the next shot by.</summary>
    public float NextYaw()
    {
        var range = skill.strafeRange;
        switch (skill.strafeType)
        {
            case SweepAndWrap:
                // Steps before returning: range 10 and interval 5 give -5, 0, 5, 10, -10, -5.
                _angle += skill.strafeInterval;
                return _angle = _angle > range ? -range : _angle;
            case AtRandom:
                return Dice.Play.Range(-range, range);
            case BackAndForth:
                _angle += skill.strafeInterval * _direction;
                // Turns only once past the range: range 10 and interval 5 give -5, 0, 5, 10, 15,
                // 10.
                _direction = _angle > range ? -1 : _angle < -range ? 1 : _direction;
                return _angle;
            default:
                return 0;
        }
    }
}
