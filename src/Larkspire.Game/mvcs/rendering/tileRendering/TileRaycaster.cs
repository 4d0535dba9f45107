using System.Numerics;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.rendering.tileRendering;

/// <summary>
/// Turns a tap on a tile that shows a 3D scene into a ray cast into that scene: the tile's centre maps to the
/// camera's centre. A hit is kept in <see cref="HitData"/> and the listeners run; a miss changes nothing.
/// </summary>
public sealed class TileRaycaster : Behaviour, IUiClickHandler
{
    private Camera? _targetCamera;
    private UiRect? _rect;

    public TileRaycaster() => MyOnClick = new UiEventDelegateList(this);

    public UiEventDelegateList MyOnClick { get; }

    public Camera? TargetCamera
    {
        get => _targetCamera;
        set => _targetCamera = value;
    }

    public RaycastHit HitData { get; set; }

    public void OnClick()
    {
        if (UiEventSystem.CurrentTouch is not { } touch || (UiEventSystem.CurrentCamera ?? UiCamera.First) is not { } uiCamera)
        {
            return;
        }

        var local = uiCamera.ScreenToLocal(touch.Position, Transform);
        CastAtTilePoint(new Vector2(local.X, local.Y));
    }

    /// <summary>Casts through the point of the tile given in its own space; true when something was hit.</summary>
    public bool CastAtTilePoint(Vector2 local)
    {
        _rect ??= GetComponent<UiRect>();
        if (!Exists(_targetCamera) || !Exists(_rect))
        {
            return false;
        }

        var corners = _rect.LocalCorners;
        var size = new Vector2(corners[2].X - corners[0].X, corners[2].Y - corners[0].Y);
        if (size.X <= 0f || size.Y <= 0f)
        {
            return false;
        }

        var n = local / size;
        var point = new Vector3((n.X + 0.5f) * _targetCamera.PixelWidth, (n.Y + 0.5f) * _targetCamera.PixelHeight, 0f);
        if (!Physics.Raycast(_targetCamera.ScreenPointToRay(point), out var hit) || MyOnClick.Count == 0)
        {
            return false;
        }

        HitData = hit;
        MyOnClick.Execute();
        return true;
    }

    protected override void OnCreate() => _rect = GetComponent<UiRect>();
}
