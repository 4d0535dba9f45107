namespace Larkspire.Engine;

/// <summary>
/// The allow-list of template builders a bundle may name. Bundles never carry code: a template asset only
/// picks one of these by id, and a bundle naming any other id is refused.
/// </summary>
public sealed class BundleTemplateBuilders
{
    private readonly Dictionary<string, Func<object>> builders = new(StringComparer.Ordinal);

    public BundleTemplateBuilders Register(string id, Func<object> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(id);
        ArgumentNullException.ThrowIfNull(build);
        builders[id] = build;
        return this;
    }

    public bool IsAllowed(string id) => builders.ContainsKey(id);

    internal object Build(string id) => builders[id]();
}
