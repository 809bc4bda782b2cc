using System.Text.Json;

namespace Plumfeld.Data.Json;

/// <summary>Checks of a record just read that the serialiser cannot make by itself.</summary>
public static class Shape
{
    /// <summary>The serialiser refuses null for a list, but lets it through as an element of one.</summary>
    public static void RequireNoNulls(params ReadOnlySpan<IEnumerable<object?>?> collections)
    {
        foreach (var collection in collections)
        {
            if (collection is not null && collection.Any(element => element is null))
            {
                throw new JsonException("A list or a map of the record holds null.");
            }
        }
    }
}
