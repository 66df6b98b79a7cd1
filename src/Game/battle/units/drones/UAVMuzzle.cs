namespace Velkaris.Game.Battle;

/// <summary>A drone's gun. It fires a charged device whenever the target is inside its cone and its own cooldown is over.</summary>
public sealed class UAVMuzzle : Behaviour
{
    public int MuzzleTag;

    /// <summary>The full width of the firing cone in degrees.</summary>
    public int angle = 60;
    public SkillType[] batterTypeList = [];
    public float coolTime = 0.15f;

    private float curCoolTimer;
    private float additionTime;
    private float halfAngle;

    public void OnUpdate(UAVCore drone)
    {
        curCoolTimer += FightTime.deltaTime;
        if (curCoolTimer > coolTime + additionTime && onGetEnemies(drone) && onEmit(drone))
        {
            curCoolTimer = 0;
        }
    }

    public bool onGetEnemies(UAVCore drone) =>
        drone.target.IsAlive() && Maths.Angle(Node.Forward, drone.target.Position - Node.Position) <= halfAngle;

    protected override void OnCreate() => halfAngle = angle * 0.5f;

    public bool onEmit(UAVCore drone)
    {
        if (drone.OnGetSkill(batterTypeList) is not { device: var device })
        {
            return false;
        }

        additionTime = device.skill.coolTime;
        var volley = new Node(device.name)
        {
            Layer = LayerManager.skillLayer,
            Tag = Node.Tag,
            Position = Node.Position,
            Rotation = Quaternion.LookRotation(Node.Forward),
        };
        volley.Add<CombinationSkill>().OnBinding(device.skill.Clone(), drone.Node, Node, drone.target, drone.Properties.bufferProperties);
        return true;
    }
}
