namespace Velkaris.Game.Shell;

/// <summary>Walks over arrays that may be missing.</summary>
public static class CollectionExtensions
{
    /// <summary>Offers each element to the handler until one is taken.</summary>
    public static bool Handle<T>(this T[]? array, Func<T, bool>? handler) =>
        array is not null && handler is not null && array.Any(handler);

    public static void ForEach<T>(this T[]? array, Action<T> action)
    {
        foreach (var element in array ?? [])
        {
            action(element);
        }
    }

    public static void ForEach<T>(this T[]? array, Action<T, int> action)
    {
        for (var i = 0; i < array?.Length; i++)
        {
            action(array[i], i);
        }
    }
}
