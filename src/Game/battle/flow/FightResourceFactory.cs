/*
 * Prepares ships for battle in three stages. CreateSpData wraps a ship and its devices in a
 * record, following drones down into records of their own. The preload methods walk such a record
 * and have PoolManager stock its models and effects. The Create...Core methods then spawn a ship
 * through Place and equip it through Commission, differing in tag, position and HUD. The templates
 * in FightDefines must be loaded before that last stage, as they are read at the moment of the
 * call.
 */
namespace Velkaris.Game.Battle;

/// <summary>Turns battle data into battle objects: ship records, filled pools and spawned ships.</summary>
public static class FightResourceFactory
{
    /// <summary>
    /// CreateSpData and CreateDeviceCore call each other, one level deeper for each drone that
    /// carries devices. The recursion ends at devices without a drone, so a drone's devices must
    /// not lead back to the same drone.
    /// </summary>
    public static SPData CreateSpData(Spaceship spaceship) =>
        new(spaceship) { deviceCores = [.. spaceship.GetAllDevices().Select(CreateDeviceCore)] };

    /// <summary>A drone bay's core holds the record of its drone.</summary>
    public static DeviceCore CreateDeviceCore(Device device)
    {
        // Zero or less means that the device carries no drone. A drone that the warehouse does not
        // know gives null as well, and the device then counts as one without a drone.
        var drone = device.skill.loadingUav > 0 ? DataManager.Instance.OnGetSpaceShipInWarehouse(device.skill.loadingUav) : null;
        return new DeviceCore(device) { uav = drone is null ? null : CreateSpData(drone) };
    }

    /// <summary>Preloads all that one ship can show: itself, its preview, its drones and its effects.</summary>
    public static void CreateSpResources(SPData sp)
    {
        // Without this check an empty name would still yield "_Highlight" as a model to load.
        if (sp.spaceship.model is { Length: > 0 } model)
        {
            PreLoadModel(model, 1);
            PreLoadModel(model + FightDefines.ResHightlightSuffix, 1);
        }

        sp.deviceCores.ForEach(onLoadDeviceResources);
    }

    public static void CreateSkResources(SKData sk) => onLoadSkillResources(sk.device.skill);

    public static void onLoadDeviceResources(DeviceCore dc)
    {
        if (dc.uav is { } drone)
        {
            // Stocks as many copies as the bay launches, without the highlight model that a ship
            // gets in CreateSpResources.
            PreLoadModel(drone.spaceship.model, dc.device.skill.uavNumb);
            drone.deviceCores.ForEach(onLoadDeviceResources);
        }

        onLoadSkillResources(dc.device.skill);
    }

    public static void onLoadSkillResources(Skill skill)
    {
        ReadOnlySpan<string?> effects =
        [
            skill.bulletMaterial, skill.destroyEffect, skill.hitEffect, skill.muzzleEffect,
            skill.trailMaterial, skill.haloEffect, skill.buffEffect, skill.airExplosion,
        ];
        foreach (var effect in effects)
        {
            // With a PreLoadCount of 2, one effect asks for two copies of itself and two of its
            // "_Foe" variant. Empty slots are skipped in PreLoadSkillRes.
            PreLoadSkillRes(effect, FightDefines.PreLoadCount);
        }
    }

    /// <summary>Preloads an effect and its enemy variant.</summary>
    public static void PreLoadSkillRes(string? name, int maxCount)
    {
        if (!string.IsNullOrEmpty(name))
        {
            var foe = name + FightDefines.ResEnemySuffix;
            PoolManager.Instance.PreLoad(name, PathTools.GetEffectPath(name), maxCount);
            PoolManager.Instance.PreLoad(foe, PathTools.GetEffectPath(foe), maxCount);
        }
    }

    public static Core? CreatePlayerCore(string tag, ShipStatus state, SPData data, Vector3 defaultPos, Node parent, Vector3 range)
    {
        // The position comes from the caller, not from the record as for the other camps. A null
        // core falls through the hint calls and Commission and reaches the caller as null.
        var core = Place(data, tag, defaultPos, parent);
        core?.SetWeaponHint(FightDefines.RingWeapon);
        core?.SetLineTacticalHint(FightDefines.LineHint);
        core?.SetSidesTacticalHint(FightDefines.SectorHint);
        core?.SetRangeTacticalHint(FightDefines.RangeHint);
        return Commission(core, FightDefines.HPPlayer, data, range, state);
    }

    public static Core? CreateEnemyCore(string tag, ShipStatus state, SPData data, Node parent, Vector3 range) =>
        Commission(Place(data, tag, data.position, parent), FightDefines.HPEnemy, data, range, state);

    public static Core? CreateNeutralCore(ShipStatus state, SPData data, Node parent, Vector3 range) =>
        Commission(Place(data, TagUtility.Neutral, data.position, parent), FightDefines.HPNeutral, data, range, state);

    /// <summary>A routine that loads a template and calls back with it, or with nothing if there is none.</summary>
    public static IEnumerable<Wait> CreateResourceLoader(string relativePath, Action<Node?> callback)
    {
        // As an iterator, the method loads nothing until it is stepped. The callback runs only in
        // the step after the wait.
        var request = Resources.LoadAsync<Node>(relativePath);
        yield return Wait.For(request);
        callback(request.Asset);
    }

    private static void PreLoadModel(string? model, int count) => PoolManager.Instance.PreLoad(model, PathTools.GetShipPath(model), count);

    private static Core? Place(SPData data, string tag, Vector3 position, Node parent)
    {
        var ship = data.spaceship;
        if (PoolManager.Instance.Spawn(ship.model, position, Quaternion.Euler(data.rotation), grow: true) is not { } node)
        {
            Log.Error($"Ship {ship.templateId} cannot be spawned: there is no model \"{ship.model}\".");
            return null;
        }

        node.SetParent(parent);
        node.Name = ship.name;
        HelpTools.SetTag(node, tag);
        var core = node.Get<Core>();
        if (core is null)
        {
            Log.Error($"加载飞船出错！没有绑定核心脚本：{node.Name} path:{ship.model}");
        }

        return core;
    }

    /// <summary>
    /// The HUD and the engine effects are set before Build, and the state is entered last, on a
    /// ship that is already built.
    /// </summary>
    private static Core? Commission(Core? core, Node? hud, SPData data, Vector3 range, ShipStatus state)
    {
        if (core is not null)
        {
            core.SetSpaceshipHUD(hud);
            core.SetEngineTrail(FightDefines.TrailEngine, core.EngineColor());
            core.SetEngineDamaged(FightDefines.DamagedEngine);
            core.Build(data, range);
            core.ChangeState(state);
        }

        return core;
    }
}
