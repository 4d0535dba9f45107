/*
 * Forwards camera, picture and render calls to another texture renderer on the same object, and
 * links that renderer to a stage by handing it the stage's camera. With no such renderer, reads
 * give null and the other calls do nothing.
 */
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar;

/// <summary>Shows a player stage: points the texture renderer on its object at the stage's camera.</summary>
public sealed class FieldPlayer3DRenderer : Behaviour, IFieldPlayerTextureRenderer
{
    private ITextureRenderer? tileRenderer;
    private FieldPlayer3DStage? _stage;

    public FieldPlayer3DStage? Stage
    {
        get => _stage;
        set
        {
            _stage = value;
            // A null or destroyed stage is stored but leaves the renderer's camera as it was.
            if (Exists(value) && GetTextureRenderer() is { } renderer)
            {
                renderer.TargetCamera = value.Camera;
            }
        }
    }

    public RenderTexture? RenderTexture => GetTextureRenderer()?.RenderTexture;

    public Camera? TargetCamera
    {
        get => GetTextureRenderer()?.TargetCamera;
        set
        {
            if (GetTextureRenderer() is { } renderer)
            {
                renderer.TargetCamera = value;
            }
        }
    }

    public void Render() => GetTextureRenderer()?.Render();

    /// <summary>The first other texture renderer on this object, found once.</summary>
    public ITextureRenderer? GetTextureRenderer()
    {
        if (tileRenderer is not null)
        {
            return tileRenderer;
        }

        // Leaving out this component keeps the forwarding members from calling themselves without
        // end. A failed search is not remembered, so a renderer added later is still found.
        tileRenderer = GetComponents<ITextureRenderer>().FirstOrDefault(component => !ReferenceEquals(component, this));
        return tileRenderer;
    }

    protected override void OnCreate() => GetTextureRenderer();
}
