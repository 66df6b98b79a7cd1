/*
 * Indexes products by template id, which must be set before AddProduct; the first product with an
 * id stays and later ones are dropped.
 */
namespace Velkaris.Game.Data;

/// <summary>The currencies, materials and chips.</summary>
public sealed class SundriesLibrary : Singleton<SundriesLibrary>
{
    private readonly Dictionary<int, Product> dictionary = [];

    public IReadOnlyCollection<Product> All => dictionary.Values;

    public void AddProduct(Product item) => dictionary.TryAdd(item.templateId, item);

    /// <summary>The shared template.</summary>
    public Product? GetProductById(int itemid)
    {
        if (!dictionary.TryGetValue(itemid, out var product))
        {
            // A miss is only logged; the caller gets null.
            Log.Info($"no this item: {itemid}");
        }

        return product;
    }
}
