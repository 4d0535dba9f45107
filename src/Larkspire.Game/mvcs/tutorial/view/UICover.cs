/*
 * Draws a tinted widget with a rectangular hole and answers that widget's hit tests from the same
 * rectangle. SetCover is the entry: it chooses between drawing nothing, a hole taken from an
 * object or an area, and a full cover, then writes the material and sets up scrolling. The hole is
 * stored twice, in world units for touches and in screen fractions for the shader, and the two
 * have to describe the same place. A highlighted widget is followed, so the hole moves with it.
 * Hide and OnDisable both end in DeInit, which gives back header, scroll views and drag scrolling.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.home.view.ui;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.tutorial.view;

/// <summary>
/// Darkens the screen except a hole around what a tutorial step talks about, and decides which touches reach the
/// screen underneath: with interaction allowed only those inside the hole, otherwise none. Disabling the object
/// undoes what the cover changed (header, scroll views, drag scrolling).
/// </summary>
public class UICover : Behaviour
{
    public const string RevealEverything = "*";
    public const string PositionAndSizeProperty = "_PositionAndSize";
    public const string TintProperty = "_MyTint";
    public const string CoverAllProperty = "_CoverAll";

    public Color tint = new(0f, 0f, 0f, 0.6f);
    public CameraLetterBox? letterBox;
    public HeaderView? header;
    public SingleAxisDragScrollView? dragScrollView;

    private UiTexture? _widget;
    private BoxCollider? _collider;
    public Material? material;
    /// <summary>
    /// Filled by Highlight with the scroll views around the target; null until then and again after
    /// DeInit.
    /// </summary>
    private List<UiScrollView>? _disabledScrollViews;
    private UiWidget? _highlightedWidget;

    public bool allowInteraction;
    public bool enableScrollView;
    public Vector2 selectionCenter;
    public Vector2 selectionExtents;
    public Vector2 selectionCenterRelative;
    public Vector2 selectionExtentsRelative;

    /// <summary>
    /// The colour in use: RGB from tint, alpha replaced by each SetCover.
    /// </summary>
    private Color _tint;

    /// <summary>Whether anything is drawn: the cover's sprite is on.</summary>
    public bool IsDrawn => _widget != null && _widget.Enabled;

    /// <summary>Whether touches on the cover reach it at all: its collider is on.</summary>
    public bool IsColliderOn => _collider != null && _collider.Enabled;

    public IReadOnlyList<UiScrollView> RememberedScrollViews => _disabledScrollViews ?? [];

    protected override void OnCreate()
    {
        _widget = GetComponent<UiTexture>();
        _collider = GetComponent<BoxCollider>();
        dragScrollView = GetComponent<SingleAxisDragScrollView>();
        if (_widget != null)
        {
            _widget.HitCheck = HitCheck;
            _widget.AutoResizeBoxCollider = true;
            var shared = _widget.Material ?? new Material(Shader.Find(BuiltInShaders.UiCover)!);
            // A private copy, so the hole and tint written here do not show up on other users of
            // the source material.
            material = new Material(shared);
            _widget.Material = material;
            _widget.Enabled = false;
        }

        if (_collider != null)
        {
            _collider.Enabled = false;
        }

        if (dragScrollView != null)
        {
            dragScrollView.Enabled = false;
        }

        _tint = tint;
        // The cover starts inactive, and whoever calls SetCover has to activate it first.
        SceneObject.SetActive(false);
    }

    protected override void OnDisable() => DeInit();

    /// <summary>Shows the cover the record describes, or the default full cover; the caller activates the object first.</summary>
    public void SetCover(CoverVO? cover)
    {
        // Gives back the scroll views of the previous cover before Highlight can replace the list;
        // after that they could no longer be found and would stay off.
        if (_disabledScrollViews != null)
        {
            SetScrollViewsState(true);
        }

        if (cover != null)
        {
            _tint = tint with { A = cover.alpha };
            header?.SetInteractable(!cover.allowInteraction);
            enableScrollView = cover.enableScrollView;
            // Nothing is drawn, but without interaction the collider stays on and the invisible
            // cover still catches touches. It returns early because there is no hole or tint to
            // write.
            if (cover.revealedPath == RevealEverything)
            {
                SetDrawn(false);
                SetCollider(!cover.allowInteraction);
                allowInteraction = cover.allowInteraction;
                SetupScrollViews();
                return;
            }

            SetDrawn(true);
            SetCollider(true);
            // A path takes precedence over an area when the record has both.
            if (!string.IsNullOrWhiteSpace(cover.revealedPath) || cover.revealedArea.HasValue)
            {
                material?.SetInt(CoverAllProperty, 0);
                allowInteraction = cover.allowInteraction;
                if (!string.IsNullOrWhiteSpace(cover.revealedPath))
                {
                    Highlight(cover.revealedPath);
                }
                else
                {
                    var area = cover.revealedArea!.Value;
                    HighlightRelativeArea(new Vector2(area.X, area.Y), new Vector2(area.Z, area.W));
                }
            }
            else
            {
                // No hole: the shader covers everything, and with allowInteraction off HitCheck
                // catches touches everywhere, whatever selection is left from before.
                material?.SetInt(CoverAllProperty, 1);
                allowInteraction = false;
            }
        }
        else
        {
            _tint = _tint with { A = 0.5f };
            SetDrawn(true);
            SetCollider(true);
            material?.SetInt(CoverAllProperty, 1);
            allowInteraction = false;
            enableScrollView = false;
        }

        // Must follow the branches above, which set the hole and the tint that are written here.
        WriteMaterial();
        SetupScrollViews();
    }

    public void Hide()
    {
        // The object stays active; only touch, drawing and the changes made to other objects are
        // undone.
        SetCollider(false);
        SetDrawn(false);
        DeInit();
    }

    public void DeInit()
    {
        // May run twice in a row, as when Hide is followed by deactivating the object. The second
        // run finds no followed widget and no list, and just repeats the header and drag settings.
        FollowWidget(null);
        header?.SetInteractable(true);
        SetScrollViewsState(true);
        if (dragScrollView != null)
        {
            dragScrollView.Enabled = false;
        }

        // Forgotten only after the restore above, which needs the list.
        _disabledScrollViews = null;
    }

    public void Highlight(string path)
    {
        var target = SceneObject.Find(path);
        if (target == null)
        {
            GameLog.Error("Tried to highlight non-existant game object. Path = " + path);
            return;
        }

        if (target.GetComponent<UiRect>() is not { } rect)
        {
            GameLog.Error("Tried to highlight an object with no UIRect. Path = " + path);
            return;
        }

        _disabledScrollViews = target.GetComponentsInParent<UiScrollView>(true).ToList();
        if (_disabledScrollViews.Count > 0 && dragScrollView != null)
        {
            // Drags on the cover are passed to the first scroll view around the target, if
            // scrolling is enabled.
            dragScrollView.ScrollView = _disabledScrollViews[0];
        }

        // Corners 0 and 2 are the lower left and the upper right one.
        var corners = rect.WorldCorners;
        HighlightArea(new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y));
        // A rect that is not a widget gives null here, which ends any following and leaves the
        // hole where it was just put.
        FollowWidget(rect as UiWidget);
    }

    public void HighlightArea(Vector2 lowerLeft, Vector2 upperRight)
    {
        // Corners (1, 1) and (3, 2) give centre (2, 1.5) and half size (1, 0.5).
        selectionCenter = (lowerLeft + upperRight) * 0.5f;
        selectionExtents = (upperRight - lowerLeft) * 0.5f;
        var lower = Relative(new Vector3(lowerLeft, 0f));
        var upper = Relative(new Vector3(upperRight, 0f));
        selectionCenterRelative = (lower + upper) * 0.5f;
        selectionExtentsRelative = (upper - lower) * 0.5f;
    }

    public void HighlightRelativeArea(Vector2 lowerLeft, Vector2 upperRight)
    {
        // Takes fractions of the screen: corners (0.25, 0.25) and (0.75, 0.5) give centre (0.5,
        // 0.375) and half size (0.25, 0.125). The world values for touches are then derived
        // through the camera, and without one they stay as they were.
        selectionCenterRelative = (lowerLeft + upperRight) * 0.5f;
        selectionExtentsRelative = (upperRight - lowerLeft) * 0.5f;
        if (OwnCamera() is not { } camera)
        {
            return;
        }

        // The touch hole's half size is the world distance from the centre to a corner, not a corner's position.
        var screen = new Vector2(Screen.Width, Screen.Height);
        // On a 1920 by 1080 screen a centre of (0.5, 0.5) becomes pixel (960, 540) before it is
        // turned into a world point.
        var centre = camera.ScreenToWorld(screen * selectionCenterRelative);
        var corner = camera.ScreenToWorld(screen * (selectionCenterRelative + selectionExtentsRelative));
        selectionCenter = new Vector2(centre.X, centre.Y);
        selectionExtents = new Vector2(corner.X - centre.X, corner.Y - centre.Y);
    }

    /// <summary>True when a touch at this world point is caught by the cover.</summary>
    public bool HitCheck(Vector3 worldPosition) => Enabled && !IsInsideSelection(worldPosition);

    /// <summary>
    /// The border counts as inside: with centre X 2 and half width 1, X = 3 passes through and 3.1
    /// is caught. The absolute values of the extents make swapped corners work too. Without
    /// allowInteraction no point is inside, so touches are caught everywhere.
    /// </summary>
    private bool IsInsideSelection(Vector3 p) =>
        allowInteraction
        && MathF.Abs(p.X - selectionCenter.X) <= MathF.Abs(selectionExtents.X)
        && MathF.Abs(p.Y - selectionCenter.Y) <= MathF.Abs(selectionExtents.Y);

    private void OnPositionChanged()
    {
        if (!EngineObject.Exists(_highlightedWidget))
        {
            return;
        }

        var corners = _highlightedWidget.WorldCorners;
        HighlightArea(new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y));
        WriteMaterial();
        // Switched off and on only while it is drawn, so a change of the followed widget cannot
        // make a hidden cover appear.
        if (_widget != null && _widget.Enabled)
        {
            _widget.Enabled = false;
            _widget.Enabled = true;
        }
    }

    private void FollowWidget(UiWidget? widget)
    {
        // Returning for the same widget keeps the handler from being attached twice.
        if (widget == _highlightedWidget)
        {
            return;
        }

        // A destroyed widget is not touched; its reference is simply replaced.
        if (EngineObject.Exists(_highlightedWidget))
        {
            _highlightedWidget.OnChange.Remove(OnPositionChanged);
        }

        _highlightedWidget = widget;
        widget?.OnChange.Add(OnPositionChanged);
    }

    private void WriteMaterial()
    {
        // Packed as centre X, centre Y, half width, half height, in screen fractions.
        material?.SetVector(PositionAndSizeProperty, new Vector4(selectionCenterRelative.X, selectionCenterRelative.Y, selectionExtentsRelative.X, selectionExtentsRelative.Y));
        material?.SetColor(TintProperty, _tint);
    }

    private void SetupScrollViews()
    {
        if (!enableScrollView)
        {
            SetScrollViewsState(false);
        }
        else if (dragScrollView != null && dragScrollView.ScrollView == null)
        {
            // A fallback for covers without a highlighted target; a scroll view already set, for
            // instance by Highlight, is kept.
            dragScrollView.ScrollView = UiRoot.All.FirstOrDefault()?.SceneObject.GetComponentInChildren<UiScrollView>();
        }

        if (dragScrollView != null)
        {
            dragScrollView.Enabled = enableScrollView;
        }
    }

    // Only scroll views the cover itself changed are remembered, so it restores no more than it switched.
    private void SetScrollViewsState(bool state)
    {
        if (_disabledScrollViews == null)
        {
            return;
        }

        // Runs backwards because RemoveAt moves the later entries down.
        for (var i = _disabledScrollViews.Count - 1; i >= 0; i--)
        {
            var view = _disabledScrollViews[i];
            if (!EngineObject.Exists(view))
            {
                continue;
            }

            if (view.Enabled != state)
            {
                view.Enabled = state;
            }
            else
            {
                // Already in the wanted state, so not switched here and dropped. From one view
                // that is on and one that is off, switching off keeps only the first, and the
                // later restore leaves the second off.
                _disabledScrollViews.RemoveAt(i);
            }
        }
    }

    // The camera of the cover's own root: the login scene stays loaded beside the game scene with a camera of its own.
    private UiCamera? OwnCamera()
    {
        var root = UiRoot.Find(Transform);
        // Falls back to the first camera when none belongs to this root.
        return UiCamera.All.FirstOrDefault(camera => camera.Root == root) ?? UiCamera.First;
    }

    /// <summary>
    /// Looked up once and then kept; while none is found, each call searches again.
    /// </summary>
    private CameraLetterBox? LetterBox() => letterBox ??= OwnCamera()?.GetComponent<CameraLetterBox>();

    // A scene without a letterbox shows the whole picture: the screen's own fractions.
    private Vector2 Relative(Vector3 world)
    {
        if (LetterBox() is { } box)
        {
            return box.WorldToRelativeCoordinates(world);
        }

        // Without a camera the point becomes (0, 0) instead of failing.
        var screen = OwnCamera()?.WorldToScreen(world) ?? Vector2.Zero;
        return new Vector2(screen.X / Screen.Width, screen.Y / Screen.Height);
    }

    private void SetDrawn(bool on)
    {
        if (_widget != null)
        {
            _widget.Enabled = on;
        }
    }

    private void SetCollider(bool on)
    {
        if (_collider != null)
        {
            _collider.Enabled = on;
        }
    }
}
