namespace Larkspire.BackendClient;

/// <summary>
/// Makes request and reply texts fit for a log: secret members are masked at any depth and the text is cut.
/// </summary>
public static class LogRedactor
{
    public const int MaxLength = 1500;

    private const string Mask = "***";

    private static readonly HashSet<string> SecretKeys = new(StringComparer.OrdinalIgnoreCase)
    {
        WireKeys.AuthToken,
        WireKeys.AccessToken,
        "email",
        "signature",
        "secret",
        "deviceSecret",
        "password",
    };

    public static string Redact(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var data = BackendJson.TryParse(text, out _);

        // Text that does not parse could hold anything; its length is all that is safe to log.
        if (data is null)
        {
            return $"<{text.Length} characters that are not a JSON object>";
        }

        var redacted = BackendJson.Write(MaskObject(data, 0));
        return redacted.Length <= MaxLength ? redacted : redacted[..MaxLength] + "...";
    }

    private static RequestData MaskObject(BackendData data, int depth)
    {
        var result = new RequestData();
        foreach (var (key, value) in data.BaseData)
        {
            if (SecretKeys.Contains(key) && value is not null)
            {
                result.AddString(key, Mask);
                continue;
            }

            result.SetValue(key, MaskValue(value, depth + 1));
        }

        return result;
    }

    private static object? MaskValue(object? value, int depth) => value switch
    {
        _ when depth > JsonLimits.MaxDepth => null,
        BackendData nested => MaskObject(nested, depth),
        IReadOnlyList<object?> list => list.Select(element => MaskValue(element, depth + 1)).ToList(),
        _ => value,
    };
}
