using Plumfeld.Engine;
using Plumfeld.Engine.Diagnostics;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Core.Helpers;

/// <summary>Picks from, shuffles, orders and merges collections.</summary>
public static class CollectionExtensions
{
    public static T? GetRandomValue<T>(this IReadOnlyCollection<T> collection) =>
        collection.Count == 0 ? default : collection.ElementAtOrDefault(Stage.Current.Random.Next(collection.Count));

    public static T? Random<T>(this IReadOnlyList<T> list) where T : class => list.GetRandomValue();

    public static List<T> Clone<T>(this IEnumerable<T> listToClone) where T : ICloneable =>
        [.. listToClone.Select(item => (T)item.Clone())];

    /// <summary>Shuffles in place.</summary>
    public static void Shuffle<T>(this IList<T> list) => Shuffle(Stage.Current.Random, list);

    /// <inheritdoc cref="Shuffle{T}(IList{T})"/>
    public static void Shuffle<T>(Random rng, IList<T> array)
    {
        for (var last = array.Count - 1; last > 0; last--)
        {
            var drawn = rng.Next(last + 1);
            (array[drawn], array[last]) = (array[last], array[drawn]);
        }
    }

    /// <summary>The elements with the given ids, in the order of the ids. Nothing is read before it is asked.</summary>
    public static IEnumerable<T> OrderBySequence<T, TId>(
        this IEnumerable<T> source, IEnumerable<TId> order, Func<T, TId> idSelector) where TId : notnull
    {
        var byId = source.ToDictionary(idSelector);
        foreach (var id in order)
        {
            yield return byId[id];
        }
    }

    /// <summary>The elements at the given indices.</summary>
    public static IEnumerable<T> OrderBySequence<T>(this IReadOnlyList<T> source, IEnumerable<int> order) =>
        order.Select(index => source[index]);

    public static T? FindNext<T>(this IList<T> list, T item) where T : class =>
        list.IndexOf(item) is >= 0 and var index ? list.ElementAtOrDefault(index + 1) : null;

    /// <summary>After the last element comes the first.</summary>
    public static T? FindNextCircled<T>(this IList<T> list, T item) where T : class =>
        list.IndexOf(item) is >= 0 and var index ? list[(index + 1) % list.Count] : null;

    public static Image SetAlpha(this Image image, float value)
    {
        image.Tint = image.Tint.WithAlpha((byte)MathF.Round(Math.Clamp(value, 0, 1) * byte.MaxValue));
        return image;
    }

    /// <summary>Logs each value as an error, the one level that always reaches the log.</summary>
    public static void DebugPrintValues<T, TValue>(this IEnumerable<T> list, Func<T, TValue> selector)
        where TValue : notnull
    {
        foreach (var item in list)
        {
            Log.Error(selector(item).ToString() ?? "");
        }
    }

    /// <summary>A new list with the first occurrence of each element.</summary>
    public static List<T> RemoveDuplicates<T>(this IEnumerable<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        return [.. list.Distinct()];
    }

    /// <summary>Adds the pairs whose keys are new. Keys that are there already keep their values.</summary>
    public static void AddRange<TKey, TValue>(
        this IDictionary<TKey, TValue> source, IReadOnlyDictionary<TKey, TValue> collection)
    {
        foreach (var (key, value) in collection ?? throw new ArgumentNullException(null, "Collection is null"))
        {
            source.TryAdd(key, value);
        }
    }
}
