namespace Velkaris.Game.Battle;

/// <summary>A ship's radar. Its lists are those of the last scan, so a reader must check that each entry is still there.</summary>
public sealed class RadarController : Behaviour
{
    private const int PhaseDraws = 5;

    private static readonly List<Volume> colliders = [];

    /// <summary>Seconds between scans.</summary>
    public float cd = 0.5f;

    private readonly int allMask = LayerManager.spaceShipLayerMask | LayerManager.uavLayerMask | LayerManager.skillLayerMask;
    private readonly List<Core> ownShipList = [];
    private readonly List<UAVCore> ownUAVList = [];
    private readonly List<AbstractSkill> ownSkillList = [];
    private readonly List<Core> enemyShipList = [];
    private readonly List<UAVCore> enemyUAVList = [];
    private readonly List<AbstractSkill> enemySkillList = [];
    private float timer;

    public List<Core> GetOwnSpaceShips() => ownShipList;

    public List<Core> GetEnemySpaceShips() => enemyShipList;

    public List<UAVCore> GetOwnUAVShips() => ownUAVList;

    public List<UAVCore> GetEnemyUAVShips() => enemyUAVList;

    public List<AbstractSkill> GetOwnSkills() => ownSkillList;

    public List<AbstractSkill> GetEnemySkills() => enemySkillList;

    /// <summary>Scans within the radius if a scan is due.</summary>
    public void Check(float radarArea)
    {
        timer += FightTime.deltaTime;
        if (timer < cd)
        {
            return;
        }

        timer = 0;
        ownShipList.Clear();
        ownUAVList.Clear();
        ownSkillList.Clear();
        enemyShipList.Clear();
        enemyUAVList.Clear();
        enemySkillList.Clear();
        Physics.OverlapSphere(Node.Position, radarArea, colliders, allMask);
        foreach (var collider in colliders)
        {
            if (collider.Node != Node)
            {
                Classify(collider.Node);
            }
        }

        colliders.Clear();
    }

    // Spreads the scans of ships that were made together over different frames.
    protected override void OnStart()
    {
        for (var i = 0; i < PhaseDraws; i++)
        {
            timer += Dice.Play.Range(-cd / PhaseDraws, cd / PhaseDraws);
        }

        cd += Dice.Play.Range(-FightTime.deltaTime, FightTime.deltaTime);
    }

    private void Classify(Node contact)
    {
        if (contact.IsShip())
        {
            if (contact.Get<Core>() is { IsDead: false, IsInitialzied: true } ship)
            {
                (Node.IsEnemy(contact) ? enemyShipList : ownShipList).Add(ship);
            }
        }
        else if (contact.IsUav())
        {
            if (contact.GetInParent<UAVCore>() is { IsDead: false, IsActive: true } drone)
            {
                (Node.IsEnemy(contact) ? enemyUAVList : ownUAVList).Add(drone);
            }
        }
        else if (contact.GetInParent<AbstractSkill>() is { } skill)
        {
            // By tag, not by hostility: a neutral's shot is not ours.
            (contact.Tag == Node.Tag ? ownSkillList : enemySkillList).Add(skill);
        }
    }
}
