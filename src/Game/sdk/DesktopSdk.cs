using System.Text.Json.Nodes;

namespace Velkaris.Game.Sdk;

/// <summary>
/// Stands in for the publisher's SDK on a desktop, where there is no store: it reports that, and drops every message.
/// With the development store switched on, it completes purchases and adverts at once.
/// </summary>
public sealed class DesktopSdk(Action<string> reply) : IPublisherSdk
{
    public const string DevelopmentStore = "--dev-store";

    // The message types that the scripts' CrossPlatform module sends and reads.
    private const string PreLogin = "1001";
    private const string StoreState = "1020";
    private const string Share = "9";
    private const string Purchase = "2";
    private const string Advert = "3";

    public void GameSendMsgToSdk(string json)
    {
        var message = JsonNode.Parse(json)!.AsObject();
        var hasStore = App.HasSwitch(DevelopmentStore);
        switch (message["type"]?.ToString())
        {
            case PreLogin:
                Answer(new JsonObject { ["type"] = StoreState }, hasStore);
                break;
            case Purchase when hasStore:
                // The last two digits of an order id name the pack.
                message["orderId"] = $"dev-{Time.UtcNow.Ticks}-{message["pack"]?.ToString().PadLeft(2, '0')}";
                Answer(message, true);
                break;
            case Share:
                MessageManager.Instance.OrNull()?.ShowInfo(Localisation.Get("result.noSharing"));
                break;
            case Advert when hasStore:
                Answer(message, true);
                break;
        }
    }

    public void Call(string methodName)
    {
        if (methodName == "CallHomeKey" && MessageManager.Instance.OrNull()?.QuitPanel is { } panel)
        {
            panel.Active = !panel.Active;
        }
    }

    public void CallPhone(string phone) => Util.Log("A desktop cannot place a call.");

    public string GetLanguage() => Languages.SystemCode;

    private void Answer(JsonObject message, bool success)
    {
        message["result"] = success ? "TRUE" : "FALSE";
        reply(message.ToJsonString());
    }
}
