namespace Plumfeld.Core.Helpers;

// Members of enumerations, by name and in order of value.
public static partial class ToolsExtensions
{
    /// <summary>The member of that name, in any letter case.</summary>
    /// <exception cref="ArgumentException">The text names no member.</exception>
    public static T ToEnum<T>(this string value) where T : struct, Enum => MemberNamed<T>(value, ignoreCase: true);

    /// <summary>Stays on the last member. A value that is no member gives the first.</summary>
    public static T Next<T>(this T src) where T : struct, Enum
    {
        var values = Ascending<T>();
        return values[Math.Min(values.IndexOf(src) + 1, values.Count - 1)];
    }

    /// <summary>Stays on the first member. A value that is no member gives the first.</summary>
    public static T Prev<T>(this T src) where T : struct, Enum
    {
        var values = Ascending<T>();
        return values[Math.Max(values.IndexOf(src) - 1, 0)];
    }

    /// <summary>The members whose bits are all set, a member of value 0 among them.</summary>
    public static List<T> GetEnumValues<T>(this T src) where T : struct, Enum =>
        Ascending<T>().FindAll(flag => src.HasFlag(flag));

    // Enum.Parse alone would also take numbers and lists of names.
    internal static T MemberNamed<T>(string name, bool ignoreCase) where T : struct, Enum =>
        Enum.GetNames<T>().Contains(name, ignoreCase ? StringComparer.OrdinalIgnoreCase : StringComparer.Ordinal)
            ? Enum.Parse<T>(name, ignoreCase)
            : throw new ArgumentException($"{typeof(T).Name} has no member named {name}.", nameof(name));

    // Enum.GetValues puts negative values last, and repeats a value that has two names.
    private static List<T> Ascending<T>() where T : struct, Enum => [.. Enum.GetValues<T>().Distinct().Order()];
}
