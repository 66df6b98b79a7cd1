namespace Velkaris.Game.Battle;

/// <summary>One floating damage number, which further hits of its kind may add to for a while.</summary>
public sealed class DamageHUD
{
    private const float MINOFFSET = 25;
    private const float MAxOFFSET = 45;
    private const float MULTIME = 0.25f;

    private static readonly float[] RM = [-0.3f, -0.1f, 0.3f, 0.7f, -0.4f, -0.7f, -0.2f, -0.8f, -0.9f, 0, 0.1f, -0.5f, 0.4f, 0.5f, 0.6f, 0.8f, -0.6f, 0.9f];
    private static readonly float[] RM2 = [0, 0.125f, 0.25f, 0.375f, 0.5f, 0.625f, 0.75f, 0.875f, 0.9f, 0.97f];

    private readonly UIDamageType currentType;
    private readonly Node _node;
    private readonly Label? label;
    private readonly Camera uiCamera;
    private readonly float lifeTime;
    private readonly float randomValue = RM[Dice.Cosmetic.Range(0, RM.Length)] * MAxOFFSET;
    private readonly float randomCritValue = RM2[Dice.Cosmetic.Range(0, RM2.Length)] * (MAxOFFSET - MINOFFSET) + MINOFFSET;
    private int value;
    private float timer;
    private float addTimer;
    private bool additioned = true;
    private Vector3 position;
    private Vector3 currentOffset = new(0, MINOFFSET, 0);

    public DamageHUD(UIDamageType type, Node node, int damage, float life, Camera camera, Vector3 pos)
    {
        (currentType, _node, label, lifeTime, uiCamera, value, position) = (type, node, node.Get<Label>(), life, camera, damage, pos);
        label?.Text = value.ToText();
        Place(position);
    }

    public UIDamageType damageType => currentType;

    public bool isFinished => timer > lifeTime;

    public bool isAdditioned(UIDamageType type) => type == currentType && additioned;

    public void change(int val, Vector3 pos)
    {
        value += val;
        (timer, position) = (0, pos);
        addTimer = currentType == UIDamageType.Normal ? 0 : addTimer;
        TweenAlpha.Begin(_node, lifeTime, 1, 0);
        label?.Text = value.ToText();
    }

    public void update(float speed) => Advance(FightTime.deltaTime * speed);

    public void dispose() => _node.Destroy();

    private void Advance(float seconds)
    {
        timer += seconds;
        addTimer += seconds;
        additioned = addTimer <= (currentType == UIDamageType.Multiple ? MULTIME : lifeTime);
        currentOffset = currentType switch
        {
            UIDamageType.Shield => Vector3.Zero,
            UIDamageType.CRI => new Vector3(randomValue, randomCritValue, 0),
            UIDamageType.Multiple => Maths.Lerp(currentOffset, new Vector3(randomValue, MAxOFFSET, 0), seconds),
            _ => Maths.Lerp(currentOffset, new Vector3(0, MAxOFFSET, 0), seconds),
        };

        Place(position + currentOffset);
    }

    // A hit behind the camera has no place on the screen: its number waits where it was. Like the ships' bars, a number
    // goes under the battle screen's panels and lines of text, so whatever reaches one of them is not drawn.
    private void Place(Vector3 worldPoint)
    {
        _node.PlaceOver(worldPoint, uiCamera);
        label?.Enabled = !(_node.ScreenAreaOf(label.PrintedArea) is { } area && HudCover.Covers(area));
    }
}
