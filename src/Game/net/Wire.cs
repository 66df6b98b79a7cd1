using System.Globalization;

namespace Velkaris.Game.Net;

/// <summary>Values with a meaning of their own inside records, and the reading of their numbers.</summary>
public static class Wire
{
    public const int Success = 0;
    public const int Refused = -1;

    /// <summary>The status of a device that is on a ship.</summary>
    public const int Fitted = 1;

    /// <summary>A formula's time on the wire and in the client's inventory, when no production is running.</summary>
    public const long Idle = -1;
    public const long Ready = 0;

    /// <summary>An empty text is 0.</summary>
    public static long Number(string? text) => string.IsNullOrEmpty(text) ? 0 : Cell.Long(text);

    /// <summary>Reads a unique id from a request. A text that is no number gives an id that nothing has.</summary>
    public static long Id(string? text) => long.TryParse(text, CultureInfo.InvariantCulture, out var id) ? id : long.MaxValue;

    /// <summary>Adds to the amount of one currency. Any other template id changes nothing.</summary>
    public static void Add(this Money money, int templateId, long amount)
    {
        switch (templateId)
        {
            case GlobleDefines.GAMEMONEYID: money.starCoin = Sum(money.starCoin); break;
            case GlobleDefines.ENERGYID: money.energyCoin = Sum(money.energyCoin); break;
            case GlobleDefines.OREID: money.oreCoin = Sum(money.oreCoin); break;
            case GlobleDefines.KHORIUMID: money.kryptonCoin = Sum(money.kryptonCoin); break;
        }

        string Sum(string text) => (Number(text) + amount).ToText();
    }
}
