/*
 * Shows one screen at a time under this host. ShowContent raises the input blocker, spawns the
 * requested screen, anchors it and hands the old and new screens to the tweener, or swaps them at
 * once. ShowSubScreen then selects the page, either animated or by shifting the panel at the end
 * of the frame. A ContentChange collects the in, out and sub-screen parts of the request, and its
 * callback reports to the caller and lowers the blocker. These steps share currentView, which must
 * hold the new screen before ShowSubScreen runs.
 */
using System.Collections;
using System.Numerics;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.helpshift;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using com.quorvane.larkspire.util.objectPool;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.game.view;

/// <summary>
/// The host under which the main screens live: brings the screen of a request in forward or back through the
/// menu cache, anchors it, hands it its context data, lets the content tweener change the screens, selects the
/// requested sub-screen, and blocks every touch while the change runs.
/// </summary>
public class MenuContentView : View
{
    public const int DefaultSideMargin = 40;
    public const int BlockerDepth = 100000000;
    public const string BlockerName = "Blocker";

    public SceneObject? startMenu;
    public ContentChangeData? baseMenu;
    public BoxCollider? blocker;
    public SceneObject? currentView;
    public ContentTweener? contentTweener;
    public bool isStarted;
    public int sideMargin = DefaultSideMargin;
    /// <summary>
    /// The page last placed without animation. ShowSubScreen takes it as already selected, even if
    /// the centring names another object.
    /// </summary>
    public Transform? centerdObjectOverride;
    public AudioClip? fadeInSound;
    public AudioClip? fadeOutSound;

    /// <summary>
    /// The centring that already has the OnCenter listener, kept so that further requests on the
    /// same screen do not add a second one.
    /// </summary>
    private UiCenterOnChild? watchedCentring;

    public MenuContentView()
    {
        requiresContext = false;
    }

    /// <summary>
    /// Searched anew on each read, so it follows currentView; null while no screen is alive.
    /// </summary>
    public UiCenterOnChild? uICenterOnChild =>
        EngineObject.Exists(currentView) ? currentView.GetComponentInChildren<UiCenterOnChild>(true) : null;

    public void ShowContent(
        ContentChangeData? menu,
        int direction,
        Action<ContentChangeData?, SceneObject?>? transitionStartedCallback,
        Action<ContentChangeData?, SceneObject?>? transitionFinishedCallback)
    {
        // A disabled host changes nothing but still calls both callbacks in order, so a caller
        // waiting for the finish is not left hanging.
        if (!Enabled)
        {
            transitionStartedCallback?.Invoke(menu, currentView);
            transitionFinishedCallback?.Invoke(menu, currentView);
            return;
        }

        // EnableColliders is called only from the callback below, so a path that leaves the change
        // unfinished leaves input blocked.
        DisableColliders();
        var change = new ContentChange(() =>
        {
            // Reads currentView when the change ends, not when it is created, so the caller gets
            // the new screen.
            transitionFinishedCallback?.Invoke(menu, currentView);
            EnableColliders();
        });

        SceneObject? shown = null;
        if (menu?.prefab is { } prefab)
        {
            // Spawned screens carry their prefab's name, so equal names mean the requested screen
            // is already up. Only the sub-screen moves then, with animation.
            if (EngineObject.Exists(currentView) && string.Equals(currentView.Name, prefab.Name, StringComparison.Ordinal))
            {
                transitionStartedCallback?.Invoke(menu, currentView);
                change.FinishInTransition();
                change.FinishOutTransition();
                ShowSubScreen(menu, change, true);
                return;
            }

            shown = MenuCache.Spawn(prefab, SceneObject);
            // A direction of 1 or more plays fadeInSound; 0 and negative values play fadeOutSound.
            SoundManager.Instance?.PlaySoundClip(direction >= 1 ? fadeInSound : fadeOutSound, 1f, false);
            // The name check above compares this name with the next request's prefab, so it must
            // match exactly.
            shown.Name = prefab.Name;
            Anchor(shown, menu.fullScreen);
            shown.GetComponent<ContextDataReciever>()?.SetContextData(menu.contextData);
        }

        HelpShiftWrapper.LeaveBreadCrumb(menu?.prefab?.Name ?? menu?.name ?? string.Empty);
        // The old screen is kept before currentView is overwritten, because the tween or the
        // despawn still needs it. Without a prefab, shown is null and the old screen leaves with
        // no successor.
        var previous = currentView;
        currentView = shown;
        if (direction != 0 && EngineObject.Exists(contentTweener))
        {
            contentTweener.Tween(shown, previous, direction, change);
        }
        else
        {
            // No tween will report on this change, so both its parts are finished here.
            MenuCache.Despawn(previous);
            change.FinishInTransition();
            change.FinishOutTransition();
        }

        ShowSubScreen(menu, change, false);
        if (transitionStartedCallback != null)
        {
            // Passes on the screen of this request, even if another request replaces currentView
            // before the frame ends.
            StartRoutine(StartedAtEndOfFrame(transitionStartedCallback, menu, shown));
        }
    }

    /// <summary>Switches the input blocker on: the name speaks of the screens' colliders, which it covers.</summary>
    public void DisableColliders() => GetBlocker()?.SceneObject.SetActive(true);

    public void EnableColliders() => GetBlocker()?.SceneObject.SetActive(false);

    protected override void OnCreate()
    {
        contentTweener = GetComponent<ContentTweener>();
        if (UiRoot.Find(Transform) is { } root)
        {
            // The notch can only widen the margin: with 40 set, a notch margin of 60 gives 60 and
            // one of 20 leaves 40.
            sideMargin = Math.Max(sideMargin, AdjustNotchMargin.GetMargin(root));
        }

        base.OnCreate();
    }

    protected override void Start()
    {
        isStarted = true;
        base.Start();
    }

    private static IEnumerator StartedAtEndOfFrame(Action<ContentChangeData?, SceneObject?> started, ContentChangeData? menu, SceneObject? shown)
    {
        yield return new EndOfFrame();
        started(menu, shown);
    }

    private void Anchor(SceneObject shown, bool fullScreen)
    {
        var region = GetComponent<ContentRegion>();
        region?.Fit(fullScreen);
        if (fullScreen)
        {
            NGUIUtils.SetFullAnchors(shown, UiRoot.Find(Transform)?.SceneObject, 0);
            return;
        }

        // In the game scene the screens take the content area below the header; elsewhere the host's whole area.
        var area = region is null ? SceneObject : region.Area.SceneObject;
        // A screen with a scroll view on its root takes the region's paged margin, or 0 without a
        // region; other screens take sideMargin.
        var paged = shown.GetComponent<UiScrollView>() != null;
        NGUIUtils.SetFullAnchors(shown, area, paged ? region?.PagedMargin ?? 0 : sideMargin);
    }

    private void ShowSubScreen(ContentChangeData? data, ContentChange change, bool animated)
    {
        if (data == null || string.IsNullOrWhiteSpace(data.subScreen) || !EngineObject.Exists(currentView))
        {
            change.FinishSubScreenTransition();
            return;
        }

        var centring = uICenterOnChild;
        // A paged screen keeps its pages under the centring, not on its root.
        var subScreen = currentView.Transform.Find(data.subScreen) ?? centring?.Transform.Find(data.subScreen);
        // A page that is already centred, or was already placed, needs no move and falls through
        // to the finish at the end.
        if (centring != null && subScreen != null && centring.CenteredObject != subScreen.SceneObject && centerdObjectOverride != subScreen)
        {
            WatchCentring(centring);
            if (animated)
            {
                centerdObjectOverride = null;
                Action? finished = null;
                finished = () =>
                {
                    // Removes itself on the first finish, so later scrolling does not report this
                    // change again. It is added before CenterOn so that a finish raised during
                    // that call is not missed.
                    centring.OnFinished.Remove(finished!);
                    change.FinishSubScreenTransition();
                };
                centring.OnFinished.Add(finished);
                centring.CenterOn(subScreen);
                return;
            }

            if (currentView.GetComponentInChildren<UiPanel>(true) is { } panel)
            {
                // The coroutine reports the sub-screen part itself, hence the return. Without a
                // panel there is nothing to shift, and the part is finished below.
                StartRoutine(CenterOnChild(centring, panel, subScreen, change));
                return;
            }

            centerdObjectOverride = null;
        }

        change.FinishSubScreenTransition();
    }

    // The player's own scrolling centres other pages: the override then no longer names the centred page.
    private void WatchCentring(UiCenterOnChild centring)
    {
        if (watchedCentring == centring)
        {
            return;
        }

        watchedCentring = centring;
        centring.OnCenter.Add(centred =>
        {
            if (EngineObject.Exists(centerdObjectOverride) && centred != centerdObjectOverride.SceneObject)
            {
                centerdObjectOverride = null;
            }
        });
    }

    private IEnumerator CenterOnChild(UiCenterOnChild centring, UiPanel panel, Transform subScreen, ContentChange change)
    {
        yield return new EndOfFrame();
        // The panel or the page may be gone after the wait. The part is finished either way, so
        // the change does not hang.
        if (EngineObject.Exists(panel) && EngineObject.Exists(subScreen))
        {
            MovePanelOnto(panel, subScreen, centring.ScrollView);
            centerdObjectOverride = subScreen;
            centring.CenteredObject = subScreen.SceneObject;
        }

        change.FinishSubScreenTransition();
    }

    // Scrolls as the toolkit's scroll views do, along the view's axes: the panel moves by the distance from the
    // sub-screen to the clip centre and its clip offset moves back by as much, so the clip area stays in place.
    private static void MovePanelOnto(UiPanel panel, Transform subScreen, UiScrollView? view)
    {
        // For example, a page at x 900 with the clip centre at 0 gives a delta of -900: the panel
        // moves by -900 and its clip offset grows by 900. An axis the view cannot scroll keeps a
        // delta of 0; without a view both axes move.
        var inPanel = panel.Transform.InverseTransformPoint(subScreen.Position);
        var region = panel.FinalClipRegion;
        var delta = new Vector3(
            view is null || view.CanMoveHorizontally ? region.X - inPanel.X : 0f,
            view is null || view.CanMoveVertically ? region.Y - inPanel.Y : 0f,
            0f);
        panel.Transform.LocalPosition += delta;
        panel.ClipOffset -= new Vector2(delta.X, delta.Y);
    }

    /// <summary>
    /// Built on first use, reused while it is alive and built again once destroyed. Returns null
    /// when there is no UI root, and the callers then do nothing.
    /// </summary>
    private BoxCollider? GetBlocker()
    {
        if (EngineObject.Exists(blocker))
        {
            return blocker;
        }

        if (UiRoot.Find(Transform) is not { } root)
        {
            return null;
        }

        var holder = new SceneObject(BlockerName);
        holder.Transform.SetParent(root.Transform, false);
        holder.Transform.LocalScale = Vector3.One;
        var widget = holder.AddComponent<UiColorRect>();
        widget.Alpha = 0f;
        widget.SetAnchor(root.Transform, 0, 0, 0, 0);
        widget.AnchorUpdate = UiAnchorUpdate.OnStart;
        widget.Depth = BlockerDepth;
        widget.AutoResizeBoxCollider = true;
        blocker = holder.AddComponent<BoxCollider>();
        // Runs after the collider is added, so the widget has one to resize. The holder is
        // switched off last, so a new blocker stops no touches until DisableColliders asks for it.
        widget.UpdateAnchors();
        holder.SetActive(false);
        return blocker;
    }
}
