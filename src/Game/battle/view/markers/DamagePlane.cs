/*
 * A hit either adds to the newest number of its object or clones one of three templates, which
 * OnCreate finds by name and hides. OnLateUpdate then ages the numbers of each object and destroys
 * those that have run out. Both steps rely on each list being kept newest first.
 */
namespace Velkaris.Game.Battle;

/// <summary>The layer of damage numbers. Quick hits on one object add up in one number, and older numbers hurry away.</summary>
public sealed class DamagePlane : Behaviour
{
    private const float DISAPPEAR = 2;
    private const float CriticalLife = 1;

    /// <summary>The numbers of each hit object, newest first.</summary>
    private readonly Dictionary<string, List<DamageHUD>> hudQueue = [];
    private Node? _common;
    private Node? _critical;
    private Node? _shield;

    public void Addition(UIDamageType type, int value, string key, Vector3 pos, Camera uiCamera)
    {
        if (!hudQueue.TryGetValue(key, out var numbers))
        {
            hudQueue[key] = numbers = [];
        }

        // Only the number at the front is asked, and shield hits skip the question. Two Normal
        // hits of 30 and 20 in quick succession read 50, but a CRI hit between them takes the
        // front, so the 20 gets its own number.
        if (type != UIDamageType.Shield && numbers is [var newest, ..] && newest.isAdditioned(type))
        {
            newest.change(value, pos);
            return;
        }

        var template = type switch
        {
            UIDamageType.Normal or UIDamageType.Multiple => _common,
            UIDamageType.CRI => _critical,
            UIDamageType.Shield => _shield,
            _ => null,
        };
        if (template is not null)
        {
            var life = type == UIDamageType.CRI ? CriticalLife : DISAPPEAR;
            numbers.Insert(0, new DamageHUD(type, template.CloneUnder(Node), value, life, uiCamera, pos));
        }
    }

    protected override void OnCreate() => (_common, _critical, _shield) = (Hidden("CommonlyDamage"), Hidden("CritDamage"), Hidden("ShieldDamage"));

    protected override void OnLateUpdate() => checkQueue();

    private Node? Hidden(string name)
    {
        var template = Node.FindDescendant(name);
        template?.Active = false;
        return template;
    }

    private void checkQueue()
    {
        foreach (var numbers in hudQueue.Values)
        {
            for (var i = 0; i < numbers.Count; i++)
            {
                // The place in the list is the speed: a number that stays third ages three times
                // as fast, so a life of 2 seconds lasts about 0.67.
                numbers[i].update(i + 1);
                if (numbers[i].isFinished)
                {
                    numbers[i].dispose();
                    // Stepping back keeps the number that slides into this place from missing its
                    // update.
                    numbers.RemoveAt(i--);
                }
            }
        }
    }
}
