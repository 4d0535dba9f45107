namespace Larkspire.Engine;

/// <summary>
/// An ordinary 2D texture with its pixels kept in memory (RGBA32, row 0 at the bottom, as v = 0).
/// Pixel edits reach the screen after <see cref="Apply"/>; renderers upload only changed textures.
/// The picture is made when first needed, and after a copy on the graphics side (<see cref="Graphics.CopyTexture"/>)
/// the pixels live only there until code reads or writes them, which reads them back first.
/// </summary>
public sealed class Texture2D : Texture
{
    private PixelImage? image;
    private int width;
    private int height;

    public Texture2D(int width, int height, string name = "")
        : this(width, height, false, name)
    {
    }

    /// <summary>A blank texture; with a mip chain its smaller levels are made from its pixels after each <see cref="Apply"/>.</summary>
    public Texture2D(int width, int height, bool mipChain, string name = "")
        : base(name)
    {
        // The same checks as a picture of that size, without making it yet: a texture filled on the graphics side never needs one.
        _ = PixelImage.CheckedSize(width, height);
        this.width = width;
        this.height = height;
        MipChain = mipChain;
    }

    /// <summary>Wraps the picture without copying it; later edits of it count after <see cref="Apply"/>.</summary>
    public Texture2D(PixelImage image, string name = "")
        : base(name)
    {
        ArgumentNullException.ThrowIfNull(image);
        this.image = image;
        width = image.Width;
        height = image.Height;
    }

    public override int Width => image?.Width ?? width;

    public override int Height => image?.Height ?? height;

    /// <summary>True when the texture keeps smaller levels for minified sampling.</summary>
    public bool MipChain { get; }

    /// <summary>Levels in the chain: the full size down to 1 × 1 with a mip chain, else 1.</summary>
    public int MipmapCount => MipChain ? MipLevels.For(Width, Height) : 1;

    /// <summary>Grows with each <see cref="Apply"/> that asked for new mips; a renderer makes the levels again.</summary>
    internal int MipVersion { get; private set; }

    /// <summary>False once marked non-readable: pixels can no longer be read or written from code.</summary>
    public bool IsReadable { get; private set; } = true;

    /// <summary>Grows with each <see cref="Apply"/> and each new picture, so a renderer knows to upload.</summary>
    internal int ContentVersion { get; private set; }

    /// <summary>True while the current pixels exist only on the graphics side, after a copy there.</summary>
    internal bool PixelsOnGraphicsSide { get; private set; }

    /// <summary>True once the picture in memory exists (a texture filled only on the graphics side has none).</summary>
    internal bool HasPicture => image is not null;

    /// <summary>The pixels as the renderer uploads them; read back first when they live on the graphics side.</summary>
    internal PixelImage Image
    {
        get
        {
            image ??= new PixelImage(width, height);
            if (PixelsOnGraphicsSide)
            {
                // Cleared first: the read-back may ask for the picture again.
                PixelsOnGraphicsSide = false;
                (Engine ?? Engine.CurrentOrNull)?.Renderer.ReadTexture(this, image);
            }

            return image;
        }
    }

    public Color32 GetPixel(int x, int y)
    {
        CheckReadable();
        return Image.GetPixel(x, y);
    }

    public void SetPixel(int x, int y, Color32 colour)
    {
        CheckReadable();
        Image.SetPixel(x, y, colour);
    }

    /// <summary>All pixels, bottom row first.</summary>
    public Color32[] GetPixels32()
    {
        CheckReadable();
        var image = Image;
        var pixels = new Color32[Width * Height];
        for (var i = 0; i < pixels.Length; i++)
        {
            var offset = i * PixelImage.BytesPerPixel;
            pixels[i] = new Color32(image.Pixels[offset], image.Pixels[offset + 1], image.Pixels[offset + 2], image.Pixels[offset + 3]);
        }

        return pixels;
    }

    public void SetPixels32(Color32[] pixels)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        CheckReadable();
        if (pixels.Length != Width * Height)
        {
            throw new ArgumentException($"A {Width} x {Height} texture takes {Width * Height} pixels, not {pixels.Length}.", nameof(pixels));
        }

        var image = Image;
        for (var i = 0; i < pixels.Length; i++)
        {
            var offset = i * PixelImage.BytesPerPixel;
            image.Pixels[offset] = pixels[i].R;
            image.Pixels[offset + 1] = pixels[i].G;
            image.Pixels[offset + 2] = pixels[i].B;
            image.Pixels[offset + 3] = pixels[i].A;
        }
    }

    /// <summary>Makes the pixel edits visible to the renderer; a texture with a mip chain gets its levels made again unless told not to.</summary>
    public void Apply(bool updateMipmaps = true, bool makeNoLongerReadable = false)
    {
        ThrowIfDestroyed();

        // Pixels still on the graphics side were not touched since the copy (any access reads them back first),
        // so the renderer's copy is current and nothing needs uploading.
        if (!PixelsOnGraphicsSide)
        {
            ContentVersion++;
        }

        if (updateMipmaps && MipChain)
        {
            MipVersion++;
        }

        if (makeNoLongerReadable)
        {
            IsReadable = false;
        }
    }

    /// <summary>Changes the size; the pixels become transparent black.</summary>
    public void Reinitialize(int width, int height)
    {
        ThrowIfDestroyed();
        TakePicture(new PixelImage(width, height));
    }

    /// <summary>Takes a new picture, keeping this texture's identity (font atlases and read-backs rely on that).</summary>
    internal void ReplaceImage(PixelImage picture) => TakePicture(picture);

    /// <summary>
    /// Says a renderer has just put new pixels into its own copy of this texture: the picture in memory is out of
    /// date until read back, and the renderer's copy is current (it records <see cref="ContentVersion"/>).
    /// </summary>
    internal void MarkPixelsOnGraphicsSide()
    {
        PixelsOnGraphicsSide = true;
        ContentVersion++;
        if (MipChain)
        {
            MipVersion++;
        }
    }

    /// <summary>Decodes PNG or JPEG bytes and takes the picture's size; false, and the texture unchanged, for anything else.</summary>
    public bool LoadImage(ReadOnlySpan<byte> encoded, bool markNonReadable = false)
    {
        ThrowIfDestroyed();
        if (!ImageCodec.TryDecode(encoded, out var decoded))
        {
            return false;
        }

        TakePicture(decoded);
        IsReadable = !markNonReadable;
        return true;
    }

    /// <summary>The texture as PNG bytes; a non-readable texture logs an error and gives none.</summary>
    public byte[]? EncodeToPng()
    {
        ThrowIfDestroyed();
        if (!IsReadable)
        {
            Log.Error($"Texture '{Name}' is not readable; it cannot be encoded.");
            return null;
        }

        return ImageCodec.EncodePng(Image);
    }

    /// <summary>
    /// Copies pixels of the active render texture (the window when none is active) into this texture at
    /// (<paramref name="destX"/>, <paramref name="destY"/>); <see cref="Apply"/> then shows them.
    /// </summary>
    public void ReadPixels(Rect source, int destX, int destY)
    {
        ThrowIfDestroyed();
        CheckReadable();
        var engine = Engine ?? Engine.Current;
        var rect = PixelRect.Round(source);
        var wanted = destX < 0 || destY < 0 ? default : rect.Intersect(new PixelRect(rect.X, rect.Y, Width - destX, Height - destY));
        if (wanted.IsEmpty)
        {
            Log.Error($"ReadPixels of {rect} at ({destX}, {destY}) does not fit texture '{Name}' of {Width} x {Height}.");
            return;
        }

        engine.Renderer.ReadPixels(engine.ActiveRenderTexture, wanted, Image, destX, destY);
    }

    private void TakePicture(PixelImage picture)
    {
        image = picture;
        width = picture.Width;
        height = picture.Height;
        PixelsOnGraphicsSide = false;
        ContentVersion++;
    }

    private void CheckReadable()
    {
        ThrowIfDestroyed();
        if (!IsReadable)
        {
            throw new InvalidOperationException($"Texture '{Name}' is not readable.");
        }
    }
}
