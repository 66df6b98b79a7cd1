/*
 * Carries JSON text both ways between the game and an IPublisherSdk. Outgoing text either goes
 * straight to GameSendMessageToSDK or waits in a queue that OnUpdate drains into that same method.
 * Incoming text ends in ReceiveSDKMessage, which updates two global flags and then hands the
 * unchanged text to the scripts. DesktopSdk replies from inside the send call, so a reply can
 * arrive before the send has returned.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Velkaris.Game.Sdk;

/// <summary>The one place where the game and the publisher's SDK exchange their JSON messages.</summary>
public sealed partial class CrossPlatformManager : Behaviour
{
    /// <summary>Queued messages leave only while this scene, the one of the menus, is up.</summary>
    private const string SDKScene = "LoginScene";

    private const string AdvertStateCode = "1020";
    private const string CommunityNewsCode = "1206";

    internal static readonly JsonSerializerOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly Queue<string> MessageQueue = [];

    public CrossPlatformManager() => Sdk = new DesktopSdk(OnReceiveSDKMessage);

    public static CrossPlatformManager Instance { get; private set; } = null!;

    [Transient]
    public IPublisherSdk Sdk { get; set; }

    public string Version => App.Version;

    public static string GetCurlLanguage() => "zh-Hans";

    public string OnGetVersion() => Version;

    /// <summary>Sends at once. The SDK reads a message's type under the key "act".</summary>
    /// <exception cref="JsonException">The text is not a JSON object.</exception>
    public void GameSendMessageToSDK(string JsonValue)
    {
        var message = JsonNode.Parse(JsonValue) as JsonObject ?? throw new JsonException("An SDK message must be a JSON object.");
        // {"type":"1001"} leaves as {"type":"1001","act":"1001"}; text without a type goes out as
        // it came. The clone is needed because a JsonNode can have only one parent, and assigning
        // the attached node again would throw.
        if (message.TryGetPropertyValue("type", out var type))
        {
            message["act"] = type?.DeepClone();
            JsonValue = message.ToJsonString(Compact);
        }

        Util.LogWarning("游戏发送消息给SDK:" + JsonValue);
        Sdk.GameSendMsgToSdk(JsonValue);
    }

    /// <summary>Queues a message. One leaves each frame.</summary>
    public void SendSDKMessage(string value) => MessageQueue.Enqueue(value);

    public void SendToSDKMessage(string value) => GameSendMessageToSDK(value);

    public void PreLogin() => GameSendMessageToSDK("{ \"type\" : \"1001\"}");

    public void GameCallAndroidMethod(string methodName) => Sdk.Call(methodName);

    public bool OnCallPhone(string phone)
    {
        Sdk.CallPhone(phone);
        return true;
    }

    public string GetAndroidCurlLanguage()
    {
        Util.Log("SDK GetAndroidCurlLanguage");
        return Sdk.GetLanguage();
    }

    public void OnReceiveSDKMessage(string value) => ReceiveSDKMessage(value);

    public void TarvexSDKtoGameMessage(string value) => ReceiveSDKMessage(value);

    public void ReceiveSDKMessage(string value)
    {
        // Codes and result are looked for in the raw text, case-sensitively, without parsing. A
        // message with 1020 and FALSE clears the advert flag; one without FALSE sets it.
        var isTrue = !value.Contains("FALSE", StringComparison.Ordinal);
        if (value.Contains(AdvertStateCode, StringComparison.Ordinal))
        {
            GlobleData.sdkADState = isTrue;
        }

        if (value.Contains(CommunityNewsCode, StringComparison.Ordinal))
        {
            GlobleData.ktPlayHasNewActivity = isTrue;
        }

        // The flags are set first, so the scripts already see the new state when they handle the
        // message.
        Util.CallMethod("CrossPlatform", nameof(OnReceiveSDKMessage), value);
    }

    protected override void OnCreate() => Instance = Instance.OrNull() ?? this;

    protected override void OnUpdate()
    {
        // The scene is tested before dequeuing, so in other scenes messages stay queued in their
        // order.
        if (Scene.Name == SDKScene && MessageQueue.TryDequeue(out var message))
        {
            GameSendMessageToSDK(message);
        }
    }
}
