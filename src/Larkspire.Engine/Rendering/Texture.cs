namespace Larkspire.Engine;

/// <summary>
/// The base of every texture: a name, a size and sampling settings. <see cref="Texture2D"/> and
/// <see cref="RenderTexture"/> derive from it, so the kind of a texture is a type test.
/// </summary>
public abstract class Texture : EngineObject
{
    private string name;
    private FilterMode filterMode = FilterMode.Bilinear;
    private TextureWrapMode wrapMode = TextureWrapMode.Clamp;

    private protected Texture(string name)
    {
        this.name = name;
        Engine = Engine.CurrentOrNull;
    }

    public override string Name
    {
        get => name;
        set => name = value ?? string.Empty;
    }

    public abstract int Width { get; }

    public abstract int Height { get; }

    public FilterMode FilterMode
    {
        get => filterMode;
        set
        {
            filterMode = value;
            SamplerVersion++;
        }
    }

    public TextureWrapMode WrapMode
    {
        get => wrapMode;
        set
        {
            wrapMode = value;
            SamplerVersion++;
        }
    }

    /// <summary>Stored for callers that tune it; the renderers sample without anisotropy.</summary>
    public int AnisoLevel { get; set; } = 1;

    /// <summary>The engine whose renderer holds this texture's storage; null when made without one.</summary>
    internal Engine? Engine { get; }

    /// <summary>Grows whenever the filter or wrap mode changes, so a renderer knows to reapply them.</summary>
    internal int SamplerVersion { get; private set; }

    internal override string DisplayName => name;

    private protected override Engine? OwningEngine => Engine;

    internal override void ScheduleDestruction()
    {
        if (Engine is null || Engine.HasQuit)
        {
            DestroyNow();
            return;
        }

        Engine.ScheduleDestruction(this);
    }

    internal override void DestroyNow()
    {
        ReleaseStorage();
        MarkDestroyed();
    }

    private protected void ReleaseStorage()
    {
        if (Engine is { HasQuit: false })
        {
            Engine.Renderer.ReleaseTexture(this);
        }
    }
}
