/*
 * Looks up each layer's number by name once, when the type is initialised, and derives the mask
 * from it. The number is for comparing with a node's Layer, as ShipExtensions does; the mask is
 * for physics queries, as in Selection and RadarController.
 */
namespace Velkaris.Game.Battle;

/// <summary>The battle's layers, each as a number and as a mask.</summary>
public static class LayerManager
{
    public static readonly int backgroundLayer = Layers.Named("background");
    public static readonly int hightlightLayer = Layers.Named("hightlight");
    public static readonly int areaLayer = Layers.Named("area");
    public static readonly int spaceshipLayer = Layers.Named("spaceship");
    public static readonly int deviceLayer = Layers.Named("device");
    public static readonly int defaultLayer = Layers.Named("Default");
    public static readonly int skillLayer = Layers.Named("skill");
    public static readonly int uavLayer = Layers.Named("uav");
    public static readonly int uiLayer = Layers.Named("UI");
    public static readonly int ui3dLayer = Layers.Named("UI3D");
    public static readonly int guildLayer = Layers.Named("Guild");

    /// <summary>
    /// Static fields are initialised from top to bottom, so the masks must stay below the numbers;
    /// above them they would read 0 and all become 1. Layer 8 gives 1 &lt;&lt; 8 = 256, and several
    /// masks are joined with |.
    /// </summary>
    public static readonly int backgroundLayerMask = 1 << backgroundLayer;
    public static readonly int hightlightLayerMask = 1 << hightlightLayer;
    public static readonly int areaLayerMask = 1 << areaLayer;
    public static readonly int spaceShipLayerMask = 1 << spaceshipLayer;
    public static readonly int deviceLayerMask = 1 << deviceLayer;
    public static readonly int defaultLayerMask = 1 << defaultLayer;
    public static readonly int skillLayerMask = 1 << skillLayer;
    public static readonly int uavLayerMask = 1 << uavLayer;
    public static readonly int uiLayerMask = 1 << uiLayer;
    public static readonly int ui3DLayerMask = 1 << ui3dLayer;
    public static readonly int guildLayerMask = 1 << guildLayer;
}
