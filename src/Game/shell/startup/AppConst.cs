/*
 * Keeps three kinds of shared values: switches and names fixed at compile time, static fields that
 * change while the program runs, and properties worked out on each read. The properties draw on
 * the environment through Setting, or build the Lua folders on Util.DataPath.
 */
namespace Velkaris.Game.Shell;

/// <summary>Constants and build settings that the program shares with the scripts.</summary>
public sealed class AppConst
{
    public const bool DebugMode = false;
    public const bool UsePersistentDataPath = false;
    public const bool UseGuide = true;
    public const bool IsVimmelPlatform = false;
    public const string LuaHostObjectName = "GlobalGameManager";
    public const string DefalutSceneUI = "HomePanelStandalone";
    public const int CodeVersion = 1;
    public const string VedioFlag = "TarvexSM_Vedio";
    public const string FBS_Title = "Experience the fast-paced space battles in Velkaris！";
    public const string FBS_Des = "I've create my customized fleets by choosing from legendary warships in Velkaris!";
    public const bool UpdateMode = false;
    public const bool AutoWrapMode = true;
    public const bool UsePbc = true;
    public const bool UseLpeg = true;
    public const bool UsePbLua = true;
    public const bool UseCJson = true;
    public const bool UseSproto = true;
    public const bool LuaEncode = false;
    public const int TimerInterval = 1;
    public const int GameFrameRate = 30;

    /// <summary>
    /// One copy for the whole program: these start empty or zero and keep whatever was assigned
    /// last.
    /// </summary>
    public static string UserId = "";
    public static int SocketPort;
    public static string SocketAddress = "";

    /// <summary>
    /// Looked up on each read; an unset variable gives an empty string, not null.
    /// </summary>
    public static string FBS_Url => Setting("VELKARIS_SHARE_URL");

    public static string FBS_imageUrl => Setting("VELKARIS_SHARE_IMAGE_URL");

    public static string WebUrl => Setting("VELKARIS_WEB_URL");

    /// <summary>
    /// Plain joining, so Util.DataPath must end in a separator: "/data/" gives "/data/lua/", and
    /// LuaWrapPath then gives "/data/lua/LuaWrap/".
    /// </summary>
    public static string LuaBasePath => Util.DataPath + "lua/";

    public static string LuaWrapPath => LuaBasePath + "LuaWrap/";

    /// <summary>A deployment setting from the environment. The game ships no addresses.</summary>
    internal static string Setting(string name) => Environment.GetEnvironmentVariable(name) ?? "";
}
