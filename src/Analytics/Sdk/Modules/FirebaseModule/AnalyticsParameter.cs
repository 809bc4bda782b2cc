namespace Plumfeld.Analytics.Sdk.Modules.FirebaseModule;

/// <summary>A parameter of an analytics SDK event: a 64-bit integer, a double or a text.</summary>
public sealed record AnalyticsParameter(string Name, object Value)
{
    public AnalyticsParameter(string name, long value)
        : this(name, (object)value)
    {
    }

    public AnalyticsParameter(string name, double value)
        : this(name, (object)value)
    {
    }

    public AnalyticsParameter(string name, string value)
        : this(name, (object)value)
    {
    }
}
