/*
 * Carries the numbers of one property sheet as plain mutable fields, shared by ships, weapons,
 * shields and drone bays. EquipPropsInfo fills one instance from the equipment and works its
 * modifications into a clone of it. Because one flat type serves such different equipment, a zero
 * can mean either that a figure does not apply or that it is really zero.
 */
namespace Velkaris.Game.Screens;

public sealed partial class EquipPropsInfo
{
    /// <summary>The figures that the information panels can show. Those that do not apply to an equipment stay zero.</summary>
    public sealed class Properties
    {
        public int CPU;
        /// <summary>
        /// A device's cpu goes into one of three cost fields by its skill's type: Shield, Uav, or
        /// this one for the rest.
        /// </summary>
        public int barbetteCPUCost;
        public int shieldCPUCost;
        public int UAVRoomCPUCost;
        public int mass;
        public int headArmor;
        public int tailArmor;
        public int leftArmor;
        public int rightArmor;
        public int spaceshipLife;
        public int maxBullet;
        public int maxEnengy;
        public float evasive;
        public int moveSpeed;
        public int roteSpeed;
        public int fixedCostGameMoney;
        public int fixedCostOre;
        public int fixedCostEnergy;
        public int fixedCostKrypton;
        public int fixedCostTime;
        public int bulletPerCost;
        public int energyPerCost;
        public int blockSize;
        public int UAVCount;
        public int SkillNumb;
        public float fireResistancePercent;
        public float electricResistancePercent;
        public float kineticResistancePercent;
        public float lifetime;
        /// <summary>
        /// Taken from the skill, except that a drone bay whose drone is found shows the sum of the
        /// drone's five parts.
        /// </summary>
        public float life;
        public DaDcoefficientType fireDaDcoefficient;
        public int fireMinDamage;
        public int fireMaxDamage;
        public DaDcoefficientType electricDaDcoefficient;
        public int electricMinDamage;
        public int electricMaxDamage;
        public DaDcoefficientType kineticDaDcoefficient;
        public int kineticMinDamage;
        public int kineticMaxDamage;
        public float preCoolDown;
        public float coolDown;
        public bool destroyed;
        public float coolTime;
        public float hitRate;
        public float maxAngle;
        public float cornerTime;
        public float guideInterval;
        public int guideTime;
        public int penetrateTime;
        public float perMultiRandomTimeRange;
        public float perMultiRandomRange;
        public float strafeRange;
        public float strafeInterval;
        public float shootTime;
        public float perShootNumber;
        public float shootInterval;
        public int shootRange;
        public int minShootRange;
        public int maxShootRange;

        /// <summary>
        /// A memberwise copy is enough while the fields are plain values; a list added here would
        /// be shared between both sheets.
        /// </summary>
        public Properties Clone() => (Properties)MemberwiseClone();
    }
}
