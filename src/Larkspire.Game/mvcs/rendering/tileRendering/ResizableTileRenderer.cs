using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.rendering.tileRendering;

/// <summary>
/// A tile renderer whose texture is always as large as its resizable tile's target rectangle; it brings the tile
/// when its object has none.
/// </summary>
public class ResizableTileRenderer : BaseTileRenderer
{
    protected override void OnCreate()
    {
        base.OnCreate();
        _resizableTile = GetComponent<ResizableTile>() ?? SceneObject.AddComponent<ResizableTile>();
    }

    protected override (int Width, int Height) ComputeTargetSize() =>
        Exists(_resizableTile) && Exists(_resizableTile.TargetRect) ? TargetRectSize(_resizableTile.TargetRect) : (0, 0);
}
