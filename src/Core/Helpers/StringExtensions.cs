using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Plumfeld.Core.Helpers;

/// <summary>Tidies texts, and keeps values within bounds.</summary>
public static partial class StringExtensions
{
    [return: NotNullIfNotNull(nameof(input))]
    public static string? FirstCharToUpper(this string? input) =>
        string.IsNullOrEmpty(input) ? input : char.ToUpper(input[0], CultureInfo.CurrentCulture) + input[1..];

    /// <summary>Deletes each balanced group of square brackets. A bracket without a partner stays.</summary>
    public static string RemoveBrackets(this string input) => BracketGroup().Replace(input, "");

    /// <summary>Deletes a prefix such as "12-ab ".</summary>
    public static string RemoveVariantId(this string input) => VariantId().Replace(input, "");

    /// <summary>A vector with the value in all three components.</summary>
    public static Vector3 Single(this Vector3 vector, float value) => new(value);

    /// <summary>Crossed bounds are no error: the lower one is tested first.</summary>
    public static T Clamp<T>(this T value, T min, T max) where T : IComparable<T> =>
        value.CompareTo(min) < 0 ? min : value.CompareTo(max) > 0 ? max : value;

    [GeneratedRegex(@"\[(?>[^\[\]]+|(?<open>\[)|(?<-open>\]))*(?(open)(?!))\]")]
    private static partial Regex BracketGroup();

    [GeneratedRegex(@"^[\d-]+[\w]+\s*")]
    private static partial Regex VariantId();
}
