namespace Larkspire.Platform.Analytics;

/// <summary>An event parameter of the mobile analytics SDK: a text, a long or a double.</summary>
public sealed class MobileAnalyticsParameter
{
    public MobileAnalyticsParameter(string name, string value)
        : this(name, (object)value)
    {
    }

    public MobileAnalyticsParameter(string name, long value)
        : this(name, (object)value)
    {
    }

    public MobileAnalyticsParameter(string name, double value)
        : this(name, (object)value)
    {
    }

    private MobileAnalyticsParameter(string name, object value)
    {
        Name = name;
        Value = value;
    }

    public string Name { get; }

    public object Value { get; }
}
