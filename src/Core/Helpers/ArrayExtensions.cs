using Plumfeld.Engine;

namespace Plumfeld.Core.Helpers;

/// <summary>Picks from arrays and lists, and joins them.</summary>
public static class ArrayExtensions
{
    /// <exception cref="ArgumentOutOfRangeException">There are no items.</exception>
    public static T RandomElement<T>(this IReadOnlyList<T> items) => items[Stage.Current.Random.Next(items.Count)];

    public static string AsJoinString<T>(this IEnumerable<T> collection) => string.Join(' ', collection);
}
