/*
 * Clears the host's isWeaponFire flag at the start and sets it at the end.
 */
namespace Velkaris.Game.Battle;

/// <summary>Silences its host's weapons.</summary>
public sealed class WeaponFailure : BaseEffect
{
    protected override void onEnableContent() => HostProperties?.isWeaponFire = false;

    protected override void onDisableContent() => HostProperties?.isWeaponFire = true;
}
