namespace Velkaris.Game.Screens;

/// <summary>Turns the ids and numbers of a price into items that cells can show.</summary>
public static class Amounts
{
    /// <summary>A copy of the template with that count, or null when there is no such template.</summary>
    public static Item? Of(int templateId, long count)
    {
        var item = templateId == 0 ? null : DataManager.Instance.OnGetItemTemp(templateId)?.Clone();
        item?.count = int.CreateSaturating(count);
        return item;
    }

    public static List<Item> Of(IEnumerable<KeyValuePair<int, long>> amounts) =>
        [.. amounts.Select(amount => Of(amount.Key, amount.Value)).OfType<Item>()];
}
