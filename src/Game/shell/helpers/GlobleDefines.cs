namespace Velkaris.Game.Shell;

/// <summary>Game-wide constants.</summary>
public static class GlobleDefines
{
    /// <summary>A template id divided by this is the item's kind.</summary>
    public const int ITEMTYPENumber = 1_000_000;

    /// <summary>Fractions are stored in millionths.</summary>
    public const float ITEMTYPEDEGREE = 1_000_000f;

    /// <summary>Milliseconds in a second.</summary>
    public const float ITMSTOSecond = 1000f;

    public const int GAMEMONEYID = 10001;
    public const int ENERGYID = 20001;
    public const int OREID = 30001;
    public const int KHORIUMID = 40001;
    public const int FREEKHORIUMID = 50001;

    public const int BATTLEFIELD_INNER_OFFSET = 150;

    public const string CURRENCY_CHANGE = nameof(CURRENCY_CHANGE);
    public const string BUTTON_MESSAGE_DISPENSER = nameof(BUTTON_MESSAGE_DISPENSER);
    public const string FUNCTION_TYPE_DISPENSER = nameof(FUNCTION_TYPE_DISPENSER);
    public const string TOGGLE_SINGLE_MESSAGE_DISPENSER = nameof(TOGGLE_SINGLE_MESSAGE_DISPENSER);
    public const string SCENEMANAGER_MESSAGE_DISPENSER = nameof(SCENEMANAGER_MESSAGE_DISPENSER);

    public const int IPPORT = 7001;
    public const bool CANCHEAT = true;

    /// <summary>The address of a remote game server.</summary>
    public static string IPADDRESS => Environment.GetEnvironmentVariable("VELKARIS_SERVER") ?? "127.0.0.1";
}
