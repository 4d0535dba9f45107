namespace Larkspire.Engine;

/// <summary>
/// A texture that cameras render into. Its storage is made on <see cref="Create"/> (or by the first render)
/// and freed by <see cref="Release"/>; the object and its size stay, so the next create restores it.
/// Rows are read back from the bottom, as in every texture. Render textures have no multisampling.
/// </summary>
public sealed class RenderTexture : Texture
{
    private int width;
    private int height;

    public RenderTexture(int width, int height, int depthBits = 24, string name = "")
        : base(name)
    {
        CheckSize(width, height);
        if (depthBits is not (0 or 16 or 24))
        {
            throw new ArgumentOutOfRangeException(nameof(depthBits), depthBits, "A render texture's depth buffer has 0, 16 or 24 bits.");
        }

        this.width = width;
        this.height = height;
        DepthBits = depthBits;
    }

    /// <summary>
    /// A render texture from a descriptor. With <see cref="RenderTextureDescriptor.UseMipMap"/> and
    /// <see cref="RenderTextureDescriptor.AutoGenerateMips"/> its mip levels are made after each render into it;
    /// samples are recorded without multisampling.
    /// </summary>
    public RenderTexture(RenderTextureDescriptor descriptor, string name = "")
        : this(descriptor.Width, descriptor.Height, descriptor.DepthBufferBits, name)
    {
        ColorFormat = descriptor.ColorFormat;
        UseMipMap = descriptor.UseMipMap;
        AutoGenerateMips = descriptor.AutoGenerateMips;
        AntiAliasing = Math.Max(1, descriptor.MsaaSamples);
    }

    /// <summary>The width; it can change only while the storage is not created.</summary>
    public override int Width => width;

    public override int Height => height;

    public int DepthBits { get; }

    /// <summary>Samples asked for; stored only, as render textures do not multisample.</summary>
    public int AntiAliasing { get; set; } = 1;

    public RenderTextureFormat ColorFormat { get; }

    public bool UseMipMap { get; }

    public bool AutoGenerateMips { get; }

    /// <summary>Levels made after each render: the full chain when the descriptor asks for automatic mips, else 1.</summary>
    public int MipmapCount => UseMipMap && AutoGenerateMips ? MipLevels.For(Width, Height) : 1;

    public RenderTextureDescriptor Descriptor => new(Width, Height, ColorFormat, DepthBits, UseMipMap, AutoGenerateMips, AntiAliasing);

    /// <summary>A free pooled render texture with exactly this description, or a new one; its contents are undefined.</summary>
    public static RenderTexture GetTemporary(RenderTextureDescriptor descriptor) => Engine.Current.RenderTexturePool.Get(descriptor);

    public static RenderTexture GetTemporary(int width, int height, int depthBuffer = 0, RenderTextureFormat format = RenderTextureFormat.Default) =>
        GetTemporary(new RenderTextureDescriptor(width, height, format, depthBuffer));

    /// <summary>Gives a texture from <see cref="GetTemporary(RenderTextureDescriptor)"/> back to the pool.</summary>
    public static void ReleaseTemporary(RenderTexture? texture)
    {
        if (texture is not null)
        {
            Engine.Current.RenderTexturePool.Release(texture);
        }
    }

    public bool IsCreated { get; private set; }

    /// <summary>The current render target of the calling flow's engine; null is the window.</summary>
    public static RenderTexture? Active
    {
        get => Engine.Current.ActiveRenderTexture;
        set => Engine.Current.ActiveRenderTexture = value;
    }

    /// <summary>Changes the size of a texture whose storage is not created.</summary>
    public void SetSize(int newWidth, int newHeight)
    {
        ThrowIfDestroyed();
        CheckSize(newWidth, newHeight);
        if (IsCreated)
        {
            throw new InvalidOperationException($"Render texture '{Name}' is created; release it before changing its size.");
        }

        width = newWidth;
        height = newHeight;
    }

    /// <summary>Makes the storage; true when it exists afterwards (also when it already did).</summary>
    public bool Create()
    {
        ThrowIfDestroyed();
        if (IsCreated)
        {
            return true;
        }

        var engine = Engine ?? Engine.Current;
        IsCreated = engine.Renderer.CreateRenderTarget(this);
        return IsCreated;
    }

    /// <summary>Frees the storage and keeps the object.</summary>
    public void Release()
    {
        ThrowIfDestroyed();
        if (!IsCreated)
        {
            return;
        }

        ReleaseStorage();
        IsCreated = false;
    }

    /// <summary>Says the contents are no longer needed; they are undefined until the next render.</summary>
    public void DiscardContents() => ThrowIfDestroyed();

    internal override void DestroyNow()
    {
        if (Engine is not null && Engine.ActiveRenderTexture == this)
        {
            Engine.ActiveRenderTexture = null;
        }

        IsCreated = false;
        base.DestroyNow();
    }

    private static void CheckSize(int width, int height)
    {
        if (width <= 0 || height <= 0 || width > ImageCodec.MaxDimension || height > ImageCodec.MaxDimension)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A render texture is 1 to {ImageCodec.MaxDimension} pixels on each side, not {width} x {height}.");
        }
    }
}
