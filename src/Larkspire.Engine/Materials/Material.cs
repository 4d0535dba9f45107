/*
 * Keeps a material's own values on top of the defaults its shader declares. The typed setters
 * write to one dictionary keyed by property name, and the typed getters read it through Get, which
 * falls back to the default of the shader currently assigned. Overloads that take an id first turn
 * it into a name with NameOf, so both forms reach the same entry. Texture placement and keywords
 * are held in collections of their own, and the main texture and colour properties are shortcuts
 * over the named calls.
 */
using System.Numerics;

namespace Larkspire.Engine;

/// <summary>
/// A shader with values for its properties, by name or by <see cref="Shader.PropertyToId"/>. A getter gives
/// what was set, else the shader's default, else 0, black or none. A value the shader does not declare is
/// kept and has no effect. Texture scale and offset reach the shader as "&lt;name&gt;_ST".
/// </summary>
public sealed class Material
{
    public const string MainTexName = "_MainTex";
    public const string ColorName = "_Color";

    /// <summary>
    /// One entry per name, whatever its type: SetColor after SetFloat under the same name replaces
    /// the number. Names compare ordinally, so case matters.
    /// </summary>
    private readonly Dictionary<string, object> values;
    private readonly Dictionary<string, Vector4> textureTransforms;
    private readonly HashSet<string> keywords;
    private int renderQueue = -1;

    public Material(Shader shader)
    {
        ArgumentNullException.ThrowIfNull(shader);
        Shader = shader;
        values = new Dictionary<string, object>(StringComparer.Ordinal);
        textureTransforms = new Dictionary<string, Vector4>(StringComparer.Ordinal);
        keywords = new HashSet<string>(StringComparer.Ordinal);
    }

    /// <summary>A copy: shader, values, keywords and queue.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Shader = source.Shader;
        Name = source.Name;
        // New collections keep later sets on one material from showing in the other. The copy is
        // shallow, so both refer to the same texture objects.
        values = new Dictionary<string, object>(source.values, StringComparer.Ordinal);
        textureTransforms = new Dictionary<string, Vector4>(source.textureTransforms, StringComparer.Ordinal);
        keywords = new HashSet<string>(source.keywords, StringComparer.Ordinal);
        renderQueue = source.renderQueue;
    }

    public string Name { get; set; } = string.Empty;

    /// <summary>
    /// Assigning another shader keeps the values, transforms and keywords already set. Names
    /// without a value take their defaults from the new shader from then on.
    /// </summary>
    public Shader Shader { get; set; }

    /// <summary>The queue this material draws in; set to -1 to follow the shader's.</summary>
    public int RenderQueue
    {
        get => renderQueue >= 0 ? renderQueue : Shader.RenderQueue;
        // Negative values collapse to -1, so setting -5 makes the getter follow the shader, while
        // 0 counts as a queue of the material's own.
        set => renderQueue = value < 0 ? -1 : value;
    }

    public Texture? MainTexture
    {
        get => GetTexture(MainTexName);
        set => SetTexture(MainTexName, value);
    }

    public Color Color
    {
        get => GetColor(ColorName);
        set => SetColor(ColorName, value);
    }

    public Vector2 MainTextureScale
    {
        get => GetTextureScale(MainTexName);
        set => SetTextureScale(MainTexName, value);
    }

    public Vector2 MainTextureOffset
    {
        get => GetTextureOffset(MainTexName);
        set => SetTextureOffset(MainTexName, value);
    }

    /// <summary>
    /// This is the live set, not a snapshot, so enabling or disabling a keyword changes what a
    /// holder of it sees.
    /// </summary>
    public IReadOnlyCollection<string> EnabledKeywords => keywords;

    public bool HasProperty(string name) => Shader.FindProperty(name) is not null;

    /// <summary>
    /// An id that was never handed out gives false here, whereas the getters and setters that take
    /// an id throw for it.
    /// </summary>
    public bool HasProperty(int id) => Shader.PropertyName(id) is { } name && HasProperty(name);

    public void SetFloat(string name, float value) => Set(name, value);

    public void SetFloat(int id, float value) => Set(NameOf(id), value);

    /// <summary>
    /// Ints and floats stand in for each other, so a value set with SetInt can be read here. A
    /// stored colour, vector or texture gives 0 instead of an exception.
    /// </summary>
    public float GetFloat(string name) => Get(name) switch
    {
        float f => f,
        int i => i,
        _ => 0f,
    };

    public float GetFloat(int id) => GetFloat(NameOf(id));

    public void SetInt(string name, int value) => Set(name, value);

    public void SetInt(int id, int value) => Set(NameOf(id), value);

    /// <summary>
    /// The cast drops the fraction toward zero: 2.9 reads as 2 and -2.9 as -2.
    /// </summary>
    public int GetInt(string name) => Get(name) switch
    {
        int i => i,
        float f => (int)f,
        _ => 0,
    };

    public int GetInt(int id) => GetInt(NameOf(id));

    public void SetColor(string name, Color value) => Set(name, value);

    public void SetColor(int id, Color value) => Set(NameOf(id), value);

    /// <summary>
    /// Colours and vectors share four floats and convert implicitly, so either setter serves either
    /// getter. The fallback has alpha 0, unlike Color.Black.
    /// </summary>
    public Color GetColor(string name) => Get(name) switch
    {
        Color c => c,
        Vector4 v => v,
        _ => new Color(0f, 0f, 0f, 0f),
    };

    public Color GetColor(int id) => GetColor(NameOf(id));

    public void SetVector(string name, Vector4 value) => Set(name, value);

    public void SetVector(int id, Vector4 value) => Set(NameOf(id), value);

    public Vector4 GetVector(string name) => Get(name) switch
    {
        Vector4 v => v,
        Color c => c,
        _ => Vector4.Zero,
    };

    public Vector4 GetVector(int id) => GetVector(NameOf(id));

    public void SetTexture(string name, Texture? value)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (value is null)
        {
            values[name] = NoTexture.Instance;
            return;
        }

        values[name] = value;
    }

    public void SetTexture(int id, Texture? value) => SetTexture(NameOf(id), value);

    /// <summary>
    /// The cast yields null for a value that is not a texture, which includes a text default such
    /// as ShaderProperty.FlatNormal.
    /// </summary>
    public Texture? GetTexture(string name) => Get(name) as Texture;

    public Texture? GetTexture(int id) => GetTexture(NameOf(id));

    public void SetTextureScale(string name, Vector2 scale)
    {
        // Scale and offset share one vector, so the current one is read first to carry the offset
        // over. On an untouched name, a scale of (2, 3) stores (2, 3, 0, 0).
        var current = GetTextureTransform(name);
        textureTransforms[name] = new Vector4(scale, current.Z, current.W);
    }

    public Vector2 GetTextureScale(string name)
    {
        var transform = GetTextureTransform(name);
        return new Vector2(transform.X, transform.Y);
    }

    public void SetTextureOffset(string name, Vector2 offset)
    {
        var current = GetTextureTransform(name);
        textureTransforms[name] = new Vector4(current.X, current.Y, offset.X, offset.Y);
    }

    public Vector2 GetTextureOffset(string name)
    {
        var transform = GetTextureTransform(name);
        return new Vector2(transform.Z, transform.W);
    }

    /// <summary>Scale in x and y, offset in z and w, as the shader's "&lt;name&gt;_ST" receives them.</summary>
    public Vector4 GetTextureTransform(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        // Without an entry the texture is placed unchanged, at scale 1 and offset 0. The shader's
        // declared defaults are not consulted.
        return textureTransforms.TryGetValue(name, out var transform) ? transform : new Vector4(1f, 1f, 0f, 0f);
    }

    public void EnableKeyword(string keyword) => keywords.Add(keyword);

    public void DisableKeyword(string keyword) => keywords.Remove(keyword);

    public bool IsKeywordEnabled(string keyword) => keywords.Contains(keyword);

    /// <summary>The colour the headless renderer fills with: "_Color" when the shader has it, else white.</summary>
    internal Color MainColor => HasProperty(ColorName) || values.ContainsKey(ColorName) ? Color : Color.White;

    public override string ToString() => $"{Name} ({Shader.Name})";

    /// <summary>
    /// An id has a name only once Shader.PropertyToId has issued it, so a made-up id fails here
    /// before the dictionary is touched.
    /// </summary>
    private static string NameOf(int id) => Shader.PropertyName(id) ?? throw new ArgumentException($"No property has the id {id}.", nameof(id));

    private void Set(string name, object value)
    {
        ArgumentNullException.ThrowIfNull(name);
        values[name] = value;
    }

    private object? Get(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (values.TryGetValue(name, out var value))
        {
            // The marker ends the lookup with null, so the shader's default is skipped and each
            // typed getter uses its own fallback.
            return value is NoTexture ? null : value;
        }

        return Shader.FindProperty(name)?.Default;
    }

    // A texture set to none must hide the shader's default, so it needs a value of its own.
    private sealed class NoTexture
    {
        public static readonly NoTexture Instance = new();
    }
}
