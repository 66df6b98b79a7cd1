namespace Velkaris.Game.Sdk;

/// <summary>What the game needs of a publisher's SDK. The SDK answers through the bridge's two receive operations.</summary>
public interface IPublisherSdk
{
    void GameSendMsgToSdk(string json);

    /// <summary>Runs one of the platform's argument-less actions, such as "CallHomeKey".</summary>
    void Call(string methodName);

    void CallPhone(string phone);

    string GetLanguage();
}
