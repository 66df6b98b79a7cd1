/*
 * Registers four classes with the script catalogue, each under a script-side name and with a text
 * list of member names. The compiler does not check these lists, so renaming a listed C# member
 * means changing its entry here and the scripts that use it.
 */
using Velkaris.Scripting;

namespace Velkaris.Game.Sdk;

/// <summary>What the scripts see of the publisher's SDK, the analytics and the prompt counters.</summary>
public sealed class SdkBindings : IScriptBindings
{
    public void Register(ScriptCatalog catalog)
    {
        catalog.Class<CrossPlatformManager>("Manager.CrossPlatformManager", """
            Instance Version OnCallPhone PreLogin SendSDKMessage SendToSDKMessage RechargeSuccess OfferwallCompleteAddKhorium AdSuccess
            RechargeCanLookAd HomeCanLookAd GetHomeAdLeftTime GetShopAdLeftTime BuyGameMoney HasPushGift GainPushGift OnGetVersion
            GetCurlLanguage
            """);
        catalog.Class<EvaluationLibrary>("EvaluationLibrary", "Instance GetNumber AddBattleTime ShowPop EndPop CanPop");
        catalog.Class<KTPlayer>("KTPlayer", "Instance EnterTrigger");
        catalog.Class<StatisticsManager>("Server.StatisticsManager", "* Instance SetInstance");
    }
}
