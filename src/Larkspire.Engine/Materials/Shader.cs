using System.Collections.Concurrent;

namespace Larkspire.Engine;

/// <summary>
/// A shader registered by name: GLSL 330 sources, the state it draws with and the properties it declares.
/// Sources use raylib's attribute names (vertexPosition, vertexTexCoord, vertexColor, vertexNormal) and the
/// "mvp" matrix; the main texture is bound to unit 0.
/// </summary>
public sealed class Shader
{
    private static readonly ConcurrentDictionary<string, Shader> Registered = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, int> PropertyIds = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<int, string> PropertyNames = new();
    private static int lastPropertyId;

    private readonly Dictionary<string, ShaderProperty> propertiesByName;

    static Shader()
    {
        BuiltInShaders.RegisterAll();
    }

    private Shader(ShaderDefinition definition)
    {
        Definition = definition;
        propertiesByName = definition.Properties.ToDictionary(p => p.Name, StringComparer.Ordinal);
    }

    public string Name => Definition.Name;

    public BlendMode Blend => Definition.Blend;

    public bool DepthTest => Definition.DepthTest;

    public bool DepthWrite => Definition.DepthWrite;

    public CullMode Cull => Definition.Cull;

    public int RenderQueue => Definition.RenderQueue;

    /// <summary>True for shaders that take lights.</summary>
    public bool IsLit => Definition.Lit;

    public IReadOnlyList<ShaderProperty> Properties => Definition.Properties;

    /// <summary>True when the current renderer compiled it (headless: always).</summary>
    public bool IsSupported => Engine.CurrentOrNull?.Renderer.IsSupported(this) ?? true;

    internal ShaderDefinition Definition { get; }

    /// <summary>Registers a shader under its name, replacing one registered before; gives the registered shader.</summary>
    public static Shader Register(ShaderDefinition definition)
    {
        ArgumentNullException.ThrowIfNull(definition);
        ArgumentException.ThrowIfNullOrEmpty(definition.Name);
        var shader = new Shader(definition);
        Registered[definition.Name] = shader;
        return shader;
    }

    /// <summary>The shader registered under the name, or null.</summary>
    public static Shader? Find(string name) => Registered.GetValueOrDefault(name);

    /// <summary>An id for the property name, the same for the whole run.</summary>
    public static int PropertyToId(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var id = PropertyIds.GetOrAdd(name, _ => Interlocked.Increment(ref lastPropertyId));
        PropertyNames.TryAdd(id, name);
        return id;
    }

    internal static string? PropertyName(int id) => PropertyNames.GetValueOrDefault(id);

    internal ShaderProperty? FindProperty(string name) => propertiesByName.GetValueOrDefault(name);

    public override string ToString() => Name;
}
