/*
 * Supplies the values that describe client and player, and the single path by which events leave.
 * An event method passes its fields to Send, which wraps them in a message of type 10 and queues
 * it on CrossPlatformManager, from where it leaves during a later update in the menu scene. While
 * isEnable is false, Send discards everything.
 */
using System.Globalization;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using System.Text.Json.Nodes;

namespace Velkaris.Game.Sdk;

/// <summary>Builds the publisher's analytics events. It is switched off, and nothing in the game switches it on.</summary>
public sealed partial class StatisticsManager : Singleton<StatisticsManager>
{
    /// <summary>
    /// Counts hexadecimal digits of the address text, not bytes.
    /// </summary>
    private const int ShortestMacAddress = 5;
    private const int DigitsPerByte = 2;

    public string subchannel = "";
    public string osversions = "";
    public string deviceId = "";
    public string idfa = "";

    /// <summary>
    /// Has to be true before initCommonInfo1 runs if that call is to report the activation.
    /// </summary>
    public bool isEnable { get; internal set; }

    public bool isInit { get; private set; }

    public int channel { get; private set; }

    public int gameId => 63;

    public string logDate => Time.LocalNow.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    public string uid => deviceId;

    public int areaId => -1;

    public int actorId => -1;

    public string actorName => ServerData.instance.playerData.name;

    public int actorLevel => ServerData.instance.playerData.level;

    public string terminal => "Andriod";

    public int netsp => NET_SP_WIFI;

    public int opersys => OS_TYPE_ANDROID;

    public int adChannel => 1;

    public int adSubchannel => 1;

    public string imei => "";

    public string edition => App.Version;

    /// <summary>
    /// Takes the last IPv4 address found over all adapters, or an empty text if there is none.
    /// </summary>
    public string ip => NetworkInterface.GetAllNetworkInterfaces()
        .SelectMany(adapter => adapter.GetIPProperties().UnicastAddresses)
        .LastOrDefault(unicast => unicast.Address.AddressFamily == AddressFamily.InterNetwork)?.Address.ToString() ?? "";

    /// <summary>
    /// Puts a colon after each pair of digits: A1B2C3D4E5F6 becomes A1:B2:C3:D4:E5:F6.
    /// </summary>
    public string mac => GetMacAddress() is { Length: >= ShortestMacAddress } digits
        ? string.Join(':', digits.Chunk(DigitsPerByte).Select(pair => new string(pair)))
        : "";

    /// <summary>
    /// A missing SettingManager gives null, which falls to the empty text like an unmapped
    /// language.
    /// </summary>
    public string langguage => SettingManager.Instance?.CurrentLanguage switch
    {
        SystemLanguage.English => LANGUAGE_TYPE_ENGLISH,
        SystemLanguage.French => LANGUAGE_TYPE_FRENCH,
        SystemLanguage.German => LANGUAGE_TYPE_GERMAN,
        SystemLanguage.Japanese => LANGUAGE_TYPE_JAPANESE,
        SystemLanguage.ChineseSimplified => LANGUAGE_TYPE_SIMPLIFIED_CHINESE,
        SystemLanguage.ChineseTraditional => LANGUAGE_TYPE_TRADITIONAL_CHINESE,
        _ => "",
    };

    /// <summary>
    /// The first adapter that matches either test wins, in the system's order. One described as en0
    /// is taken even if its address is empty.
    /// </summary>
    public static string GetMacAddress() => NetworkInterface.GetAllNetworkInterfaces()
        .FirstOrDefault(adapter => adapter.Description == "en0" || adapter.GetPhysicalAddress().GetAddressBytes().Length > 0)?
        .GetPhysicalAddress().ToString() ?? "";

    public void initCommonInfo1(int channel, int opersys)
    {
        (this.channel, isInit) = (channel, true);
        // Comes after the assignment because the activation event reads channel.
        doAfterClientActivate();
    }

    /// <summary>Queues an event with its fields in order, after the game, its log type and the date.</summary>
    private void Send(int logType, params ReadOnlySpan<(string Name, JsonNode Value)> fields)
    {
        if (!isEnable)
        {
            return;
        }

        // Keeps the order in which names are first put in; putting a name again replaces its
        // value.
        var log = new JsonObject();
        Put(gameIdString);
        Put(("logtype", logType));
        Put(logdateString);
        foreach (var field in fields)
        {
            Put(field);
        }

        var text = new JsonObject { ["type"] = "10", ["CustomGameLog"] = log }.ToJsonString(CrossPlatformManager.Compact);
        Util.LogWarning($"Vimmel日志: \n{text}\n");
        // Without a bridge instance the event is only logged.
        CrossPlatformManager.Instance.OrNull()?.SendSDKMessage(text);

        void Put((string Name, JsonNode Value) field) => log[field.Name] = field.Value;
    }
}
