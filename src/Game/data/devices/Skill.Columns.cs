/*
 * Fills a Skill from the columns of a device's table row. Device.WriteValue passes its columns
 * here one at a time, and WriteValue offers each to six writers, grouped by what the column
 * describes. A tag belongs to at most one writer, and a tag that none knows is ignored, so their
 * order does not matter. The writers store converted cells without checking them against each
 * other; Device.readFromXml compares the lengths of the buff lists once the row is complete.
 */
namespace Velkaris.Game.Data;

public sealed partial class Skill
{
    /// <summary>Stores one column of a device's row.</summary>
    internal void WriteValue(string? tag, string? value)
    {
        WriteLook(tag, value);
        WriteTargets(tag, value);
        WriteEmission(tag, value);
        WriteFlight(tag, value);
        WriteDamage(tag, value);
        WriteBuffs(tag, value);
    }

    /// <summary>
    /// Replaces the mask when the cell lists at least one unit code; otherwise returns the current
    /// mask, so an empty list does not clear what the skill may affect.
    /// </summary>
    private static UnitMask ValidMask(string? value, UnitMask current) =>
        Cell.IntsOrNone(value) is { Length: > 0 } codes ? UnitTypeHelper.ToMaskFromData(codes) : current;

    /// <summary>
    /// Turns a list of millionths into fractions, keeping the order so that a value stays at the
    /// same index as its buff code.
    /// </summary>
    private static float[] Fractions(string? value) =>
        Array.ConvertAll(Cell.Ints(value), millionths => millionths / GlobleDefines.ITEMTYPEDEGREE);

    private void WriteLook(string? tag, string? value)
    {
        switch (tag)
        {
            // When the cell gives no asset name, the fallback keeps the value already held; the
            // other asset columns here do the same.
            case "str_MuzzleEffect": muzzleEffect = Cell.AssetName(value) ?? muzzleEffect; break;
            case "str_BulletMaterial": bulletMaterial = Cell.AssetName(value) ?? bulletMaterial; break;
            case "str_TrailMaterial": trailMaterial = Cell.AssetName(value) ?? trailMaterial; break;
            case "str_HitEffect": hitEffect = Cell.AssetName(value) ?? hitEffect; break;
            case "str_DestroyEffect": destroyEffect = Cell.AssetName(value) ?? destroyEffect; break;
            case "str_AirExplosion": airExplosion = Cell.AssetName(value) ?? airExplosion; break;
            case "str_HaloEffect": haloEffect = Cell.AssetName(value) ?? haloEffect; break;
            case "str_BuffEffect": buffEffect = Cell.AssetName(value) ?? buffEffect; break;
            case "ScalingFactor": scalingFactor = Cell.Fraction(value); break;
        }
    }

    private void WriteTargets(string? tag, string? value)
    {
        switch (tag)
        {
            case "str_Target":
                // The mask is computed from the list at this moment, so code that changes
                // attackTarget later must set attackMask as well.
                attackTarget = UnitTypeHelper.FromData(Cell.Ints(value));
                attackMask = UnitTypeHelper.ToMask(attackTarget);
                break;
            case "str_Partner": _playerValidMask = ValidMask(value, _playerValidMask); break;
            case "str_Enemy": _enemyValidMask = ValidMask(value, _enemyValidMask); break;
            // The first number is the minimum and the second the maximum.
            case "str_ShootRange": (minShootRange, maxShootRange) = Cell.PairOrZero(value); break;
        }
    }

    private void WriteEmission(string? tag, string? value)
    {
        switch (tag)
        {
            // The cast accepts a number that SkillType does not define; DeviceFamilies.Of would
            // then file the device under SubSystem.
            case "SkillType": type = (SkillType)Cell.Int(value); break;
            // Device stores this same column in a field of its own. The two agree after loading,
            // but a later change to one does not reach the other.
            case "TacticalMarking": tacticalMarking = Cell.Flag(value); break;
            case "PreCoolDown": preCoolDown = Cell.Seconds(value); break;
            case "CoolDown": coolDown = Cell.Seconds(value); break;
            // Separate from CoolDown: this is the muzzle's extra wait after an emission.
            case "CoolTime": coolTime = Cell.Seconds(value); break;
            case "ConnectTime": connectTime = Cell.Seconds(value); break;
            case "MaxConnectTime": maxConnectTime = Cell.Seconds(value); break;
            case "PerShootNumber": perShootNumber = Cell.Int(value); break;
            case "RandomGenerationTime": randomGenerationTime = Cell.Seconds(value); break;
            case "CycleGenerationTime": cycleGenerationTime = Cell.Seconds(value); break;
            case "PerMultiRandomRangeX": perMultiRandomRangeX = Cell.Int(value); break;
            case "PerMultiRandomRangeY": perMultiRandomRangeY = Cell.Int(value); break;
            case "ShootDirection": shootDirection = Cell.Int(value); break;
            // One cell fills both sides, left first and then right.
            case "str_ShootDirectionDeviationValue":
                (leftShootDirectionDeviationValue, rightShootDirectionDeviationValue) = Cell.PairOrZero(value);
                break;
            case "StrafeType": strafeType = Cell.Int(value); break;
            case "StrafeRange": strafeRange = Cell.Int(value); break;
            case "StrafeInterval": strafeInterval = Cell.Float(value); break;
            case "VirtualMuzzleNum": virtualMuzzleNum = Cell.Int(value); break;
            // The tag has to match the column name in the data, so its spelling must stay even
            // though the property is spelled differently.
            case "VirtualMuzzleOffseX": virtualMuzzleOffsetX = Cell.Int(value); break;
            case "VirtualMuzzleOffseY": virtualMuzzleOffsetY = Cell.Int(value); break;
            case "LoadingUav": loadingUav = Cell.Int(value); break;
            case "UavNumb": uavNumb = Cell.Int(value); break;
        }
    }

    private void WriteFlight(string? tag, string? value)
    {
        switch (tag)
        {
            case "Life": life = Cell.Int(value); break;
            case "LifeTime": lifeTime = Cell.Seconds(value); break;
            case "LifeTDistance": lifeTDistance = Cell.Int(value); break;
            case "Destroyed": destroyed = Cell.Flag(value); break;
            case "Penetrate": penetrate = Cell.Flag(value); break;
            case "InitSpeed": initSpeed = Cell.Int(value); break;
            case "Acceleration": acceleration = Cell.Int(value); break;
            case "MaxSpeed": maxSpeed = Cell.Int(value); break;
            case "GuideStartTime": guideStartTime = Cell.Seconds(value); break;
            // A count of course corrections, not a duration, which is why it is read as an integer
            // while the guide times around it go through Cell.Seconds.
            case "GuideTime": guideTime = Cell.Int(value); break;
            case "GuideInterval": guideInterval = Cell.Seconds(value); break;
            case "CornerTime": cornerTime = Cell.Float(value); break;
            case "MaxAngle": maxAngle = Cell.Int(value); break;
            case "LockTargetOffseX": lockTargetOffseX = Cell.Int(value); break;
            case "LockTargetOffseY": lockTargetOffseY = Cell.Int(value); break;
            case "MissileIgnitionTime": missileIgnitionTime = Cell.Seconds(value); break;
        }
    }

    private void WriteDamage(string? tag, string? value)
    {
        switch (tag)
        {
            case "RangeOfAction": rangeOfAction = Cell.Int(value); break;
            case "HitRate": hitRate = Cell.Fraction(value); break;
            case "Crit": crit = Cell.Fraction(value); break;
            case "CritDamage": critDamage = Cell.Fraction(value); break;
            // The code picks the branch in Roll. A number outside the enum, 0 included, makes Roll
            // return 0, so the skill deals no damage of the three kinds.
            case "DaDcoefficient": daDcoefficient = (DaDcoefficientType)Cell.Int(value); break;
            // Fire damage in the table is hot hurt in the code; suffix 1 is the least and 2 the
            // most. With 100 and 200, Fixed gives 100, and Line at a quarter of the range gives
            // 200 - 100 * 0.25 = 175.
            case "FireDamage1": minHotHurt = Cell.Int(value); break;
            case "FireDamage2": maxHotHurt = Cell.Int(value); break;
            case "ElectricDamage1": minElectricHurt = Cell.Int(value); break;
            case "ElectricDamage2": maxElectricHurt = Cell.Int(value); break;
            case "KineticDamage1": minKineticHurt = Cell.Int(value); break;
            case "KineticDamage2": maxKineticHurt = Cell.Int(value); break;
        }
    }

    /// <summary>
    /// These columns must be stored before GetBufferDatas is first called, since it builds its
    /// array once and then returns the cached one.
    /// </summary>
    private void WriteBuffs(string? tag, string? value)
    {
        switch (tag)
        {
            case "HaloRange": haloRange = Cell.Float(value); break;
            case "HaloDuration": haloDuration = Cell.Seconds(value); break;
            case "BufferDuration": buffDuration = Cell.Seconds(value); break;
            case "BuffInterval": buffInterval = Cell.Seconds(value); break;
            // The codes set how many values the next two columns need: three codes require at
            // least three minimums and three maximums, or Device.readFromXml throws a
            // RowException. Surplus values are not used.
            case "str_Buff": buffs = Cell.IntsOrNone(value); break;
            case "str_BuffValueMin": buffMinValues = Fractions(value); break;
            case "str_BuffValueMax": buffMaxValues = Fractions(value); break;
        }
    }
}
