/*
 * Shifts a widget by writing offset values into its four anchors. OnCreate records the authored
 * anchor values, and the Offset setter adds to that record rather than to the current anchors,
 * which is why a new offset replaces the last one. The setter only marks the change; Update then
 * refreshes the anchors once.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.game.view.ui;

/// <summary>Moves a widget as a whole by an offset from its authored anchors; repeated offsets do not add up.</summary>
public class UIRectAnchorOffset : Behaviour
{
    public UiRect? rect;
    public bool update;

    private Vector2 _offset;
    private Vector4 _initialOffset;

    public Vector2 Offset
    {
        get => _offset;
        set
        {
            _offset = value;
            if (rect == null)
            {
                return;
            }

            // The cast drops the fraction towards zero: 10 + 2.7 gives 12.
            rect.LeftAnchor.Absolute = (int)(_initialOffset.X + value.X);
            rect.RightAnchor.Absolute = (int)(_initialOffset.Y + value.X);
            rect.TopAnchor.Absolute = (int)(_initialOffset.Z + value.Y);
            rect.BottomAnchor.Absolute = (int)(_initialOffset.W + value.Y);
            // A rect that refreshes its anchors on every update needs no extra call.
            update = rect.AnchorUpdate != UiAnchorUpdate.OnUpdate;
        }
    }

    protected override void OnCreate()
    {
        rect = GetComponent<UiRect>();
        if (rect != null)
        {
            // X, Y, Z and W hold left, right, top and bottom, the order the Offset setter reads.
            _initialOffset = new Vector4(rect.LeftAnchor.Absolute, rect.RightAnchor.Absolute, rect.TopAnchor.Absolute, rect.BottomAnchor.Absolute);
        }
    }

    protected override void Update()
    {
        if (update)
        {
            update = false;
            rect?.UpdateAnchors();
        }
    }
}
