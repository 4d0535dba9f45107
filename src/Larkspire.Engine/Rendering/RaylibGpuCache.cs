using Raylib_cs;

namespace Larkspire.Engine;

/// <summary>
/// What the raylib renderer keeps on the GPU for engine objects: textures (uploaded again only after a
/// change), render targets and compiled shaders. Pixel rows go up as they are: row 0 is v = 0 in OpenGL too.
/// </summary>
internal sealed unsafe class RaylibGpuCache : IDisposable
{
    private readonly Dictionary<Texture2D, GpuTexture> textures = [];
    private readonly Dictionary<RenderTexture, RenderTexture2D> targets = [];
    private readonly Dictionary<Shader, CompiledShader> shaders = [];

    public uint TextureId(Texture? texture) => texture switch
    {
        Texture2D plain when EngineObject.Exists(plain) => Upload(plain),
        RenderTexture target when targets.TryGetValue(target, out var native) => native.Texture.Id,
        _ => Rlgl.GetTextureIdDefault(),
    };

    public bool TryGetTarget(RenderTexture texture, out RenderTexture2D native) => targets.TryGetValue(texture, out native);

    public bool CreateTarget(RenderTexture texture)
    {
        if (targets.ContainsKey(texture))
        {
            return true;
        }

        var native = Raylib.LoadRenderTexture(texture.Width, texture.Height);
        if (native.Id == 0)
        {
            Log.Error($"Render texture '{texture.Name}' of {texture.Width} x {texture.Height} could not be made.");
            return false;
        }

        ApplySampler(native.Texture, texture);
        targets[texture] = native;
        return true;
    }

    public void Release(Texture texture)
    {
        switch (texture)
        {
            case Texture2D plain when textures.Remove(plain, out var gpu):
                Rlgl.UnloadTexture(gpu.Id);
                break;
            case RenderTexture target when targets.Remove(target, out var native):
                Raylib.UnloadRenderTexture(native);
                break;
        }
    }

    public CompiledShader Compile(Shader shader)
    {
        if (shaders.TryGetValue(shader, out var compiled))
        {
            return compiled;
        }

        var native = Raylib.LoadShaderFromMemory(shader.Definition.VertexSource, shader.Definition.FragmentSource);
        var supported = native.Id != 0 && native.Id != Rlgl.GetShaderIdDefault();
        if (!supported)
        {
            Log.Error($"Shader '{shader.Name}' did not compile; its materials draw with the plain shader.");
        }

        compiled = new CompiledShader(native, supported);
        shaders[shader] = compiled;
        return compiled;
    }

    public void Dispose()
    {
        foreach (var gpu in textures.Values)
        {
            Rlgl.UnloadTexture(gpu.Id);
        }

        foreach (var native in targets.Values)
        {
            Raylib.UnloadRenderTexture(native);
        }

        foreach (var compiled in shaders.Values.Where(s => s.Supported))
        {
            Raylib.UnloadShader(compiled.Native);
        }

        textures.Clear();
        targets.Clear();
        shaders.Clear();
    }

    /// <summary>
    /// The graphics-side storage of a texture, sized to it, for a copy into it: the existing one of that size or a
    /// new, undefined one. Nothing is uploaded.
    /// </summary>
    public uint Storage(Texture2D texture)
    {
        if (textures.TryGetValue(texture, out var gpu) && gpu.Width == texture.Width && gpu.Height == texture.Height)
        {
            return gpu.Id;
        }

        if (gpu is not null)
        {
            Rlgl.UnloadTexture(gpu.Id);
        }

        gpu = new GpuTexture { Id = Rlgl.LoadTexture(null, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1), Width = texture.Width, Height = texture.Height };
        textures[texture] = gpu;
        return gpu.Id;
    }

    /// <summary>Records that the texture's storage holds its current pixels, copied there on the graphics side.</summary>
    public void MarkCopied(Texture2D texture)
    {
        var gpu = textures[texture];
        gpu.ContentVersion = texture.ContentVersion;
        Refresh(texture, gpu, uploaded: true);
    }

    /// <summary>Reads a texture's storage into <paramref name="destination"/>; false when it has none.</summary>
    public bool ReadBack(Texture2D texture, PixelImage destination)
    {
        if (!textures.TryGetValue(texture, out var gpu))
        {
            return false;
        }

        var pixels = (byte*)Rlgl.ReadTexturePixels(gpu.Id, gpu.Width, gpu.Height, PixelFormat.UncompressedR8G8B8A8);
        destination.CopyFrom(new ReadOnlySpan<byte>(pixels, gpu.Width * gpu.Height * PixelImage.BytesPerPixel), gpu.Width, gpu.Height, topFirst: false,
            new PixelRect(0, 0, gpu.Width, gpu.Height), 0, 0);
        Raylib.MemFree(pixels);
        return true;
    }

    private uint Upload(Texture2D texture)
    {
        textures.TryGetValue(texture, out var gpu);
        var uploaded = false;
        if (gpu is null || gpu.ContentVersion != texture.ContentVersion)
        {
            // Only a change of the pixels themselves sends them up; one copied on the graphics side is current there.
            var image = texture.Image;
            fixed (byte* pixels = image.Pixels)
            {
                if (gpu is not null && gpu.Width == image.Width && gpu.Height == image.Height)
                {
                    Rlgl.UpdateTexture(gpu.Id, 0, 0, image.Width, image.Height, PixelFormat.UncompressedR8G8B8A8, pixels);
                }
                else
                {
                    if (gpu is not null)
                    {
                        Rlgl.UnloadTexture(gpu.Id);
                    }

                    gpu = new GpuTexture { Id = Rlgl.LoadTexture(pixels, image.Width, image.Height, PixelFormat.UncompressedR8G8B8A8, 1), Width = image.Width, Height = image.Height };
                    textures[texture] = gpu;
                }
            }

            gpu.ContentVersion = texture.ContentVersion;
            uploaded = true;
        }

        Refresh(texture, gpu, uploaded);
        return gpu.Id;
    }

    // Mips and sampler after new pixels, or when they alone changed.
    private static void Refresh(Texture2D texture, GpuTexture gpu, bool uploaded)
    {
        if (!uploaded && gpu.SamplerVersion == texture.SamplerVersion && gpu.MipVersion == texture.MipVersion)
        {
            return;
        }

        var native = new Raylib_cs.Texture2D { Id = gpu.Id, Width = gpu.Width, Height = gpu.Height, Mipmaps = gpu.Mipmaps, Format = PixelFormat.UncompressedR8G8B8A8 };
        if (texture.MipChain && gpu.MipVersion != texture.MipVersion)
        {
            Raylib.GenTextureMipmaps(ref native);
            gpu.Mipmaps = native.Mipmaps;
        }

        gpu.SamplerVersion = texture.SamplerVersion;
        gpu.MipVersion = texture.MipVersion;
        ApplySampler(native, texture);
    }

    /// <summary>Makes a render target's mip levels from what was just drawn into it, when its descriptor asks for them.</summary>
    public void GenerateMips(RenderTexture texture)
    {
        if (texture.MipmapCount <= 1 || !targets.TryGetValue(texture, out var native))
        {
            return;
        }

        var colour = native.Texture;
        Raylib.GenTextureMipmaps(ref colour);
        native.Texture = colour;
        targets[texture] = native;
        ApplySampler(colour, texture);
    }

    // Trilinear sampling needs the levels; raylib falls back to bilinear on a texture without them.
    private static void ApplySampler(Raylib_cs.Texture2D native, Texture texture)
    {
        var filter = texture.FilterMode switch
        {
            FilterMode.Point => TextureFilter.Point,
            FilterMode.Trilinear when native.Mipmaps > 1 => TextureFilter.Trilinear,
            _ => TextureFilter.Bilinear,
        };
        Raylib.SetTextureFilter(native, filter);
        Raylib.SetTextureWrap(native, texture.WrapMode == TextureWrapMode.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
    }

    private sealed class GpuTexture
    {
        public uint Id { get; init; }

        public int Width { get; init; }

        public int Height { get; init; }

        public int ContentVersion { get; set; } = -1;

        public int SamplerVersion { get; set; } = -1;

        public int MipVersion { get; set; } = -1;

        public int Mipmaps { get; set; } = 1;
    }
}
