using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>
/// Shows a whole engine texture, or the part of it <see cref="UvRect"/> names, tinted by the widget's colour.
/// Ordinary and render textures both keep their bottom row at v = 0, so either kind shows upright with the
/// same coordinates. Nothing is drawn while the texture is missing or destroyed.
/// </summary>
public sealed class UiTexture : UiWidget
{
    [Authored]
    private Texture? mainTexture;

    [Authored]
    private Material? material;

    [Authored]
    private Rect uvRect = new(0, 0, 1, 1);

    /// <summary>The texture shown; a change shows in the next draw.</summary>
    public Texture? MainTexture
    {
        get => mainTexture;
        set => mainTexture = value;
    }

    /// <summary>Drawn with this material's shader and values instead of the UI's; its main texture is ours.</summary>
    public Material? Material
    {
        get => material;
        set => material = value;
    }

    /// <summary>The part of the texture shown, in texture coordinates: u to the right, v up from the bottom row.</summary>
    public Rect UvRect
    {
        get => uvRect;
        set => uvRect = value;
    }

    /// <summary>Sets the widget's size to the texture's pixel size.</summary>
    public void MakePixelPerfect()
    {
        if (EngineObject.Exists(mainTexture))
        {
            SetDimensions(mainTexture.Width, mainTexture.Height);
        }
    }

    protected internal override void Fill(UiGeometry geometry)
    {
        if (!EngineObject.Exists(mainTexture))
        {
            return;
        }

        // Draw commands measure regions from the image's top-left.
        var fromTop = new Rect(uvRect.X, 1f - uvRect.Y - uvRect.Height, uvRect.Width, uvRect.Height);

        geometry.AddTexturedQuad(LocalRect, Tint, mainTexture, fromTop, material);
    }
}
