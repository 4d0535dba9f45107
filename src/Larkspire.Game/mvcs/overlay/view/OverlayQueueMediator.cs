using System.Collections;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.overlay.config;
using com.quorvane.larkspire.mvcs.overlay.parameter.api;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.overlayQueue.api;
using com.quorvane.larkspire.util.overlayQueue.impl;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.overlay.view;

/// <summary>
/// Shows the requested overlays one at a time in the order of their requests: the head of the queue is loaded,
/// made under the UI root, stretched over it and handed its data; closing it destroys it and opens the next.
/// Templates stay cached for the mediator's lifetime.
/// </summary>
public class OverlayQueueMediator : Mediator
{
    public const string DESTROYED_ERROR = "OnOverlayLoaded was called, but the OverlayQueueMediator was already destroyed";

    private readonly IOverlayQueue overlayQueue = new OverlayQueue();
    private readonly Dictionary<string, SceneObject?> prefabResourceCache = new(StringComparer.Ordinal);
    private UiRoot? _uiRoot;

    [Inject]
    public OverlayQueueView View { get; set; } = null!;

    [Inject]
    public OpenOverlaySignal OpenOverlaySignal { get; set; } = null!;

    [Inject]
    public CloseActiveOverlaySignal CloseActiveOverlaySignal { get; set; } = null!;

    [Inject]
    public SetOverlayDataSignal SetOverlayDataSignal { get; set; } = null!;

    private UiRoot? currentUIRoot => Exists(_uiRoot) ? _uiRoot : _uiRoot = View.SceneObject.GetComponentInParent<UiRoot>();

    public override void OnRegister()
    {
        OpenOverlaySignal.AddListener(OnOpenOverlaySignal);
        CloseActiveOverlaySignal.AddListener(OnCloseActiveOverlaySignal);
    }

    public override void OnRemove()
    {
        OpenOverlaySignal.RemoveListener(OnOpenOverlaySignal);
        CloseActiveOverlaySignal.RemoveListener(OnCloseActiveOverlaySignal);
    }

    /// <summary>The requests waiting, the head first.</summary>
    public override string ToString() => overlayQueue.ToString()!;

    private void OnOpenOverlaySignal(IOverlayParameter parameter)
    {
        var wasEmpty = overlayQueue.IsEmpty();
        overlayQueue.Enqueue(parameter);
        if (wasEmpty)
        {
            LoadOverlay(parameter);
        }
    }

    private void LoadOverlay(IOverlayParameter parameter)
    {
        if (prefabResourceCache.TryGetValue(parameter.OverlayPrefabName, out var cached))
        {
            StartRoutine(InstantiateAndSetData(cached));
            return;
        }

        var request = UiTemplates.LoadAsync(parameter.OverlayPrefabName);
        request.Completed += OnOverlayLoaded;
    }

    private void OnOverlayLoaded(AsyncOperation operation)
    {
        operation.Completed -= OnOverlayLoaded;
        if (!Exists(this) || IsRemoved)
        {
            GameLog.Error(DESTROYED_ERROR);
            return;
        }

        var template = ((ResourceRequest)operation).Asset as SceneObject;
        prefabResourceCache[overlayQueue.Peek().OverlayPrefabName] = template;
        StartRoutine(InstantiateAndSetData(template));
    }

    // A template that cannot be loaded leaves its request at the head: nothing further opens.
    private IEnumerator InstantiateAndSetData(SceneObject? template)
    {
        var active = overlayQueue.Peek();
        yield return active.openDelay > 0f ? new WaitRealSeconds(active.openDelay) : null;
        if (template is null || currentUIRoot is not { } root)
        {
            GameLog.Error("Cannot open the overlay " + active.OverlayPrefabName);
            yield break;
        }

        var overlay = EngineObject.Instantiate(template, root.Transform);
        if (overlay.GetComponent<UiRect>() is { } rect)
        {
            rect.SetAnchor(root.Transform, 0, 0, 0, 0);
            rect.ResetAndUpdateAnchors();
        }

        active.OverlayInstance = overlay;
        overlay.GetComponent<ContextDataReciever>()?.SetContextData(active);
        SetOverlayDataSignal.Dispatch(active);
        active.OnOverlayOpenedCallback?.Invoke(overlay);
    }

    private void OnCloseActiveOverlaySignal()
    {
        if (overlayQueue.IsEmpty())
        {
            return;
        }

        var closed = overlayQueue.Dequeue();
        if (Exists(closed.OverlayInstance))
        {
            EngineObject.DestroyImmediate(closed.OverlayInstance);
        }

        if (!overlayQueue.IsEmpty())
        {
            LoadOverlay(overlayQueue.Peek());
        }
    }
}
