using System.Runtime.CompilerServices;
using Larkspire.BackendClient;

namespace Larkspire.LocalBackend.Configuration;

/// <summary>A module's catalogue in its typed form, read once per served configuration.</summary>
public sealed class CatalogueReader<T>
    where T : class
{
    private readonly ConditionalWeakTable<ConfigurationCatalogue, T> read = new();
    private readonly string name;
    private readonly Func<BackendData, T> parse;

    public CatalogueReader(string name, Func<BackendData, T> parse)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(parse);
        this.name = name;
        this.parse = parse;
    }

    /// <summary>The catalogue; none when the backend serves no assets.</summary>
    public T? Find(ConfigurationCatalogue configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        return configuration.FindCatalogue(name) is { } document ? read.GetValue(configuration, _ => parse(document)) : null;
    }

    /// <exception cref="InvalidDataException">The backend serves no assets, so the catalogue is missing.</exception>
    public T Require(ConfigurationCatalogue configuration) =>
        Find(configuration) ?? throw new InvalidDataException($"The catalogue \"{name}\" is not served.");
}
