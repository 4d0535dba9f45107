using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>
/// Screen templates registered by their resource path ("Prefabs/Menus/..."): a template's root is named
/// after the path's last segment, and an instance keeps that name exactly.
/// </summary>
public static class UiTemplates
{
    /// <summary>Registers a builder under its path; it runs, dormant, on the first load.</summary>
    public static void Register(string path, Func<SceneObject> builder)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(builder);
        var name = NameOf(path);
        global::Larkspire.Engine.Engine.Current.Resources.RegisterTemplate(path, () =>
        {
            var root = builder();
            root.Name = name;
            return root;
        });
    }

    /// <summary>The template at the path; none for an unknown path or one that holds no template.</summary>
    public static SceneObject? Load(string path) => string.IsNullOrEmpty(path) ? null : Resources.Load<SceneObject>(path);

    /// <summary>Loads in a later frame on the main thread; the request's asset is none for an unknown path.</summary>
    public static ResourceRequest LoadAsync(string path) => Resources.LoadAsync<SceneObject>(path);

    /// <summary>An instance of the template under the parent (its local placement kept); none for an unknown path.</summary>
    public static SceneObject? Instantiate(string path, Transform? parent = null) =>
        Load(path) is { } template ? EngineObject.Instantiate(template, parent) : null;

    /// <summary>The last segment of a path: the name of the template's root and of its instances.</summary>
    public static string NameOf(string path)
    {
        var slash = path.LastIndexOf('/');
        return slash < 0 ? path : path[(slash + 1)..];
    }
}
