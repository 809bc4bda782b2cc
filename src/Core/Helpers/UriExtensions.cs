using System.Text.RegularExpressions;

namespace Plumfeld.Core.Helpers;

/// <summary>Takes links apart.</summary>
public static partial class UriExtensions
{
    /// <summary>The names and values of the query. Values stay escaped, and empty ones are left out.</summary>
    /// <exception cref="ArgumentException">A name occurs twice.</exception>
    public static IReadOnlyDictionary<string, string> ParseQueryString(this Uri uri) => QueryField()
        .Matches(uri.PathAndQuery)
        .ToDictionary(field => field.Groups["name"].Value, field => field.Groups["value"].Value)
        .AsReadOnly();

    [GeneratedRegex(@"[?&](?<name>\w[\w.]*)=(?<value>[^?&]+)")]
    private static partial Regex QueryField();
}
