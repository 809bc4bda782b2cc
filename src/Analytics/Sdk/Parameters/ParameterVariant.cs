using System.Globalization;
using System.Text.Json;

namespace Plumfeld.Analytics.Sdk.Parameters;

/// <summary>A parameter's value, of any JSON kind. A read that does not convert gives false, 0 or "".</summary>
public sealed class ParameterVariant(JsonElement value)
{
    /// <summary>A text, or nothing for null.</summary>
    public ParameterVariant(string? text)
        : this(text is null ? default : JsonElement.Parse($"\"{JsonEncodedText.Encode(text)}\""))
    {
    }

    /// <summary>What a key that nobody knows reads as: the integer 0.</summary>
    public static ParameterVariant Missing { get; } = new(JsonElement.Parse("0"));

    public JsonElement Value => value;

    public bool BoolValue => value.ValueKind == JsonValueKind.String
        ? bool.TryParse(StringValue, out var flag) && flag
        : DoubleValue != 0;

    public string StringValue => value.ValueKind switch
    {
        JsonValueKind.Undefined or JsonValueKind.Null => "",
        JsonValueKind.String => value.GetString()!,
        _ => value.GetRawText(),
    };

    public double DoubleValue => value.ValueKind switch
    {
        JsonValueKind.True => 1,
        _ when double.TryParse(StringValue, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            && double.IsFinite(number) => number,
        _ => 0,
    };

    /// <summary>A fractional number is rounded, halves to even. A text must be a whole number.</summary>
    public long LongValue => value.ValueKind switch
    {
        JsonValueKind.True => 1,
        _ when long.TryParse(StringValue, CultureInfo.InvariantCulture, out var whole) => whole,
        JsonValueKind.Number when Math.Abs(DoubleValue) < long.MaxValue => (long)Math.Round(DoubleValue),
        _ => 0,
    };
}
