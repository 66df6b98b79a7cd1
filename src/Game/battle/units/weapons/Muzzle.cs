namespace Velkaris.Game.Battle;

/// <summary>A gun position on a mount. When its own cooldown is over it fires any charged device that fits it and has a target.</summary>
public sealed class Muzzle : Behaviour
{
    private const int MaxOffsetDraws = 9;

    public int MuzzleTag;

    /// <summary>The device kinds that this muzzle fires.</summary>
    public SkillType[] batterTypeList = [];

    /// <summary>The base cooldown in seconds, which the mount keeps up to date.</summary>
    public float coolTime = 0.15f;

    private float curCoolTimer;

    /// <summary>The further wait that the last shot's skill asks for.</summary>
    private float additionTime;

    /// <summary>What the last request for a charged device answered: the target and the device.</summary>
    private Node? currentGameobject;
    private DeviceCore? currentDeviceCore;

    public void SetTimes(float cd) => coolTime = cd;

    public void OnUpdate(WeaponController ctrl, Core core)
    {
        curCoolTimer += FightTime.deltaTime;
        if (curCoolTimer > coolTime + additionTime)
        {
            onEmit(ctrl, core);
        }
    }

    // A random head start keeps a ship's muzzles from firing in step.
    protected override void OnStart()
    {
        var draws = Dice.Play.Range(1, MaxOffsetDraws + 1);
        for (var i = 0; i < draws; i++)
        {
            curCoolTimer += Dice.Play.Range(-coolTime / draws, coolTime / draws);
        }
    }

    private void onEmit(WeaponController ctrl, Core core)
    {
        currentGameobject = null;
        currentDeviceCore = core.Device.OnGetSkill(batterTypeList, ctrl.Scan, ref currentGameobject);
        if (currentDeviceCore is not { } charged)
        {
            additionTime = 0;
            return;
        }

        curCoolTimer = 0;
        additionTime = charged.device.skill.coolTime;
        charged.Describe(SkillFactory.CreateDef<VirtualSkill>(), core.Node, Node, currentGameobject, core.Properties.bufferProperties).Create();
    }
}
