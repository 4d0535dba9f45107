using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.rendering.tileRendering;

/// <summary>
/// Measures every frame how far its tile stands from the viewport's centre, as a share of their joint half width:
/// 0 centred, ±1 once the tile has just left the view, further out beyond. Its receivers animate the tile by it.
/// </summary>
public class ScrollItemPositionProvider : Behaviour
{
    public UiRect? ViewportRect;

    /// <summary>Called with the position after each measurement.</summary>
    public List<Action<float>> OnPositionChanged = [];

    private UiRect? _rect;

    public float NormalizedPosition { get; private set; }

    protected override void Update()
    {
        _rect ??= GetComponent<UiRect>();
        if (_rect is null || !Exists(ViewportRect))
        {
            return;
        }

        NormalizedPosition = Measure(_rect.WorldCorners, ViewportRect.WorldCorners);
        foreach (var callback in OnPositionChanged)
        {
            callback(NormalizedPosition);
        }
    }

    /// <summary>Corner 0 is bottom left, corner 2 top right.</summary>
    public static float Measure(IReadOnlyList<System.Numerics.Vector3> own, IReadOnlyList<System.Numerics.Vector3> view)
    {
        var ownCentre = (own[0].X + own[2].X) / 2f;
        var viewCentre = (view[0].X + view[2].X) / 2f;
        var widths = own[2].X - own[0].X + (view[2].X - view[0].X);
        return widths == 0f ? 0f : 2f * (ownCentre - viewCentre) / widths;
    }
}
