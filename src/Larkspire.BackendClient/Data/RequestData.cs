namespace Larkspire.BackendClient;

/// <summary>
/// A data object built in code, with chained adders. A null passed to any adder is kept as an explicit
/// JSON null, because several requests must send null rather than leave the key out.
/// </summary>
public class RequestData : BackendData
{
    public RequestData()
    {
    }

    /// <summary>Copies the members of another data object (shallowly), keeping their order.</summary>
    public RequestData(BackendData source)
    {
        ArgumentNullException.ThrowIfNull(source);
        foreach (var (key, value) in source.BaseData)
        {
            SetValue(key, value);
        }
    }

    public RequestData AddString(string key, string? value) => Put(key, value);

    public RequestData AddNumber(string key, int? value) => Put(key, value);

    public RequestData AddNumber(string key, long? value) => Put(key, value);

    public RequestData AddNumber(string key, float? value) => Put(key, value);

    public RequestData AddNumber(string key, double? value) => Put(key, value);

    public RequestData AddBoolean(string key, bool? value) => Put(key, value);

    public RequestData AddObject(string key, BackendData? value) => Put(key, value);

    public RequestData AddObjectList(string key, IEnumerable<BackendData?>? values) => PutList(key, values);

    public RequestData AddStringList(string key, IEnumerable<string?>? values) => PutList(key, values);

    public RequestData AddNumberList(string key, IEnumerable<int>? values) => PutList(key, values?.Cast<object?>());

    public RequestData AddNumberList(string key, IEnumerable<long>? values) => PutList(key, values?.Cast<object?>());

    public RequestData AddNumberList(string key, IEnumerable<float>? values) => PutList(key, values?.Cast<object?>());

    public RequestData AddNumberList(string key, IEnumerable<double>? values) => PutList(key, values?.Cast<object?>());

    public RequestData AddNull(string key) => Put(key, null);

    private RequestData Put(string key, object? value)
    {
        SetValue(key, value);
        return this;
    }

    private RequestData PutList(string key, IEnumerable<object?>? values)
    {
        SetValue(key, values?.ToList());
        return this;
    }
}
