using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;

/// <summary>Writers that leave a zero out, so a record carries only the values that say something.</summary>
public static class GSRequestDataExtensions
{
    public static RequestData? AddNumberIfNotZero(this RequestData? data, string key, float value) =>
        data is null || value == 0 ? data : data.AddNumber(key, value);

    public static RequestData? AddNumberIfNotZero(this RequestData? data, string key, int value) =>
        data is null || value == 0 ? data : data.AddNumber(key, value);

    public static RequestData? AddNumberIfNotZero(this RequestData? data, string key, long value) =>
        data is null || value == 0 ? data : data.AddNumber(key, value);

    public static RequestData? AddNumberIfNotZero(this RequestData? data, string key, double value) =>
        data is null || value == 0 ? data : data.AddNumber(key, value);
}
