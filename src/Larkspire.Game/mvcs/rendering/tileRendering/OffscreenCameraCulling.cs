using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.rendering.tileRendering;

/// <summary>Switches the tile's camera off once the tile has left the view, so a tile nobody sees is not rendered.</summary>
public class OffscreenCameraCulling : Behaviour
{
    public float CullingThreshold = 1f;

    private Camera? _camera;

    public void UpdatePosition(float normalizedPosition)
    {
        _camera ??= GetComponent<Camera>();
        if (Exists(_camera))
        {
            _camera.Enabled = Math.Abs(normalizedPosition) < CullingThreshold;
        }
    }
}
