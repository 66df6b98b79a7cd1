namespace Velkaris.Game.Server;

/// <summary>What a payment was for, as the analytics log names it.</summary>
public static class ServiceType
{
    public const int SERVICE_ID_REPAIR = 1;
    public const int SERVICE_ID_BUYREPAIRQUEUE = 2;
    public const int SERVICE_ID_SHOP = 3;
    public const int SERVICE_ID_UNLOCKREFIT = 4;
    public const int SERVICE_ID_BOX = 5;
    public const string SERVICE_NAME_REPAIR = "维修";
    public const string SERVICE_NAME_BUYREPAIRQUEUE = "购买维修队列";
    public const string SERVICE_NAME_SHOP = "商店";
    public const string SERVICE_NAME_UNLOCKREFIT = "解锁网格";
    public const string SERVICE_NAME_BOX = "开宝箱";

    public static string GetServiceName(int id) => id switch
    {
        SERVICE_ID_REPAIR => SERVICE_NAME_REPAIR,
        SERVICE_ID_BUYREPAIRQUEUE => SERVICE_NAME_BUYREPAIRQUEUE,
        SERVICE_ID_SHOP => SERVICE_NAME_SHOP,
        SERVICE_ID_UNLOCKREFIT => SERVICE_NAME_UNLOCKREFIT,
        _ => "",
    };

    /// <summary>The reason of a payment: the service's name, its id and how many were bought.</summary>
    public static string[] SetServiceType(int id, int num = 1) => [GetServiceName(id), id.ToText(), num.ToText()];
}
