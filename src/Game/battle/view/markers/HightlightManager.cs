namespace Velkaris.Game.Battle;

/// <summary>Highlights ships that may be missing or gone.</summary>
public sealed class HightlightManager
{
    public static HightlightManager Instance { get; } = new();

    public void FlashingOn(Core? core, Colour color) => core.OrNull()?.Hightlight.FlashingOn(color);

    public void FlashingOff(Core? core) => core.OrNull()?.Hightlight.FlashingOff();
}
