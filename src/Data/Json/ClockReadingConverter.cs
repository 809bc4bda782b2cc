using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Plumfeld.Data.Json;

/// <summary>Stores what a clock read, as ISO 8601 without a zone, so that no change of zone can shift it.</summary>
public sealed class ClockReadingConverter : JsonConverter<DateTime>
{
    private const string Format = "yyyy-MM-dd'T'HH:mm:ss.FFFFFFFK";

    public override DateTime Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        DateTimeOffset.TryParseExact(
            reader.GetString(), Format, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var reading)
            ? reading.DateTime
            : throw new JsonException();

    public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options) =>
        writer.WriteStringValue(DateTime.SpecifyKind(value, DateTimeKind.Unspecified));
}
