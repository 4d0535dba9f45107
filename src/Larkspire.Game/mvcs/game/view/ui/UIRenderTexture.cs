/*
 * Renders a camera once into a texture and shows that texture in a widget. ShowCamera creates the
 * texture on first use, points the camera at it for a single render, then activates the object and
 * restarts its colour tween if it has one. Hide releases the texture's contents but keeps the
 * object, so the next ShowCamera creates it again.
 */
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.game.view.ui;

/// <summary>Shows one rendered frame of a camera in the texture widget of its object; hiding releases the picture.</summary>
public class UIRenderTexture : Behaviour
{
    private const int DepthBits = 24;

    public RenderTexture? renderTarget;
    public UiTexture? textureRenderer;

    public void ShowCamera(Camera cam)
    {
        ArgumentNullException.ThrowIfNull(cam);
        // The size comes from the camera of the call that makes the texture; later calls reuse it.
        if (!EngineObject.Exists(renderTarget))
        {
            renderTarget = new RenderTexture(cam.PixelWidth, cam.PixelHeight, DepthBits, Name);
        }

        if (!renderTarget.IsCreated)
        {
            renderTarget.Create();
        }

        cam.TargetTexture = renderTarget;
        cam.Render();
        // Left in place, the target would keep the camera's later frames going into the texture.
        cam.TargetTexture = null;
        if (EngineObject.Exists(textureRenderer))
        {
            textureRenderer.MainTexture = renderTarget;
        }

        SceneObject.SetActive(true);
        if (GetComponent<TweenColor>() is { } tween)
        {
            tween.ResetToBeginning();
            tween.PlayForward();
        }
    }

    public void Hide()
    {
        if (EngineObject.Exists(renderTarget) && renderTarget.IsCreated)
        {
            renderTarget.DiscardContents();
            renderTarget.Release();
        }

        SceneObject.SetActive(false);
    }

    protected override void Start()
    {
        textureRenderer = GetComponent<UiTexture>();
        SceneObject.SetActive(false);
    }
}
