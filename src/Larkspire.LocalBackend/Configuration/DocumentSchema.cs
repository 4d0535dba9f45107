using Larkspire.BackendClient;

namespace Larkspire.LocalBackend.Configuration;

/// <summary>
/// The keys and kinds a document must hold. Paths name nested members with dots ("vipConfig.levels");
/// the first rule a document breaks is reported with its path and reason.
/// </summary>
public sealed class DocumentSchema
{
    private readonly List<Func<BackendData, (string Key, string Reason)?>> rules = [];
    private readonly List<Func<BackendData, ConfigurationCatalogue, (string Key, string Reason)?>> acrossRules = [];

    /// <summary>The path holds a value of any kind, null excluded.</summary>
    public DocumentSchema Present(string path) =>
        Rule(path, value => value is null ? "is missing" : null);

    public DocumentSchema Object(string path) =>
        Rule(path, value => value switch
        {
            null => "is missing",
            BackendData or OrderedDictionary<string, object?> => null,
            _ => "must be an object",
        });

    public DocumentSchema Text(string path) =>
        Rule(path, value => value switch
        {
            null => "is missing",
            string => null,
            _ => "must be a text",
        });

    /// <summary>A number, optionally bounded below.</summary>
    public DocumentSchema Number(string path, double? atLeast = null) =>
        Rule(path, value => value switch
        {
            null => "is missing",
            double number when atLeast is { } minimum && !(number >= minimum) => $"must be at least {minimum.ToString(System.Globalization.CultureInfo.InvariantCulture)}",
            double => null,
            _ => "must be a number",
        });

    public DocumentSchema List(string path, bool nonEmpty = false) =>
        Rule(path, value => value switch
        {
            null => "is missing",
            IReadOnlyList<object?> { Count: 0 } when nonEmpty => "must not be empty",
            IReadOnlyList<object?> => null,
            _ => "must be a list",
        });

    /// <summary>Each path is present, whatever its kind.</summary>
    public DocumentSchema Keys(params string[] paths)
    {
        foreach (var path in paths)
            Present(path);
        return this;
    }

    /// <summary>A rule over the whole document, for what a module's reader needs beyond keys and kinds.</summary>
    public DocumentSchema Whole(Func<BackendData, (string Key, string Reason)?> check)
    {
        ArgumentNullException.ThrowIfNull(check);
        rules.Add(check);
        return this;
    }

    /// <summary>A rule that also reads other documents, run once every document is read and after the document's own rules.</summary>
    public DocumentSchema Across(Func<BackendData, ConfigurationCatalogue, (string Key, string Reason)?> check)
    {
        ArgumentNullException.ThrowIfNull(check);
        acrossRules.Add(check);
        return this;
    }

    /// <summary>The first broken rule as (key, reason), or null when the document is fine.</summary>
    public (string Key, string Reason)? FirstViolation(BackendData document)
    {
        foreach (var rule in rules)
        {
            if (rule(document) is { } violation)
                return violation;
        }
        return null;
    }

    /// <summary>The first broken rule, the rules across documents included.</summary>
    public (string Key, string Reason)? FirstViolation(BackendData document, ConfigurationCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        if (FirstViolation(document) is { } own)
            return own;
        foreach (var rule in acrossRules)
        {
            if (rule(document, catalogue) is { } violation)
                return violation;
        }
        return null;
    }

    private DocumentSchema Rule(string path, Func<object?, string?> check)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var steps = path.Split('.');
        rules.Add(document => check(Walk(document, steps)) is { } reason ? (path, reason) : null);
        return this;
    }

    private static object? Walk(BackendData document, string[] steps)
    {
        object? current = document;
        foreach (var step in steps)
        {
            current = current switch
            {
                BackendData data => data[step],
                OrderedDictionary<string, object?> map => map.TryGetValue(step, out var value) ? value : null,
                _ => null,
            };
            if (current is null)
                return null;
        }
        return current;
    }
}
