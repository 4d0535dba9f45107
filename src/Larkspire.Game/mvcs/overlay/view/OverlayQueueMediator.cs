using System.Collections;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.overlay.config;
using com.quorvane.larkspire.mvcs.overlay.parameter.api;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using com.quorvane.larkspire.util.overlayQueue.api;
using com.quorvane.larkspire.util.overlayQueue.impl;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.overlay.view;

/// <summary>
/// Shows the requested overlays one at a time in the order of their requests: the head of the queue is loaded,
/// made under the UI root, stretched over it and handed its data; closing it destroys it and opens the next.
/// Templates stay cached for the mediator's lifetime. The login scene's queue hands its requests over to the
/// game scene's at the end of the login (see <see cref="OverlayRequestHolder"/>), so no request shows twice.
/// </summary>
public class OverlayQueueMediator : Mediator
{
    public const string DESTROYED_ERROR = "OnOverlayLoaded was called, but the OverlayQueueMediator was already destroyed";

    private readonly IOverlayQueue overlayQueue = new OverlayQueue();
    private readonly Dictionary<string, SceneObject> prefabResourceCache = new(StringComparer.Ordinal);
    private UiRoot? _uiRoot;

    // Raised whenever the head's pending open is given up, so a load or delay of a removed head opens nothing.
    private int openTicket;
    private Routine? openRoutine;
    private bool handedOver;

    [Inject]
    public OverlayQueueView View { get; set; } = null!;

    [Inject]
    public OpenOverlaySignal OpenOverlaySignal { get; set; } = null!;

    [Inject]
    public CloseActiveOverlaySignal CloseActiveOverlaySignal { get; set; } = null!;

    [Inject]
    public SetOverlayDataSignal SetOverlayDataSignal { get; set; } = null!;

    /// <summary>Bound only by the login context: its presence makes this the login scene's queue.</summary>
    [Inject(Optional = true)]
    public LoginCompletedSignal? LoginCompletedSignal { get; set; }

    /// <summary>Bound by the login context for the whole run; absent when the game scene runs on its own.</summary>
    [Inject(Optional = true)]
    public OverlayRequestHolder? Holder { get; set; }

    public OverlayQueueState State { get; private set; }

    private bool IsLoginQueue => LoginCompletedSignal is not null;

    private UiRoot? currentUIRoot => Exists(_uiRoot) ? _uiRoot : _uiRoot = View.SceneObject.GetComponentInParent<UiRoot>();

    public override void OnRegister()
    {
        OpenOverlaySignal.AddListener(OnOpenOverlaySignal);
        CloseActiveOverlaySignal.AddListener(OnCloseActiveOverlaySignal);
        if (IsLoginQueue)
        {
            LoginCompletedSignal!.AddListener(OnLoginCompleted);
            return;
        }

        if (Holder is { } holder)
        {
            foreach (var parked in holder.Adopt(Enqueue))
            {
                Enqueue(parked);
            }
        }
    }

    public override void OnRemove()
    {
        openTicket++;
        OpenOverlaySignal.RemoveListener(OnOpenOverlaySignal);
        CloseActiveOverlaySignal.RemoveListener(OnCloseActiveOverlaySignal);
        if (IsLoginQueue)
        {
            LoginCompletedSignal!.RemoveListener(OnLoginCompleted);
            if (handedOver && Holder is { } holder)
            {
                holder.LoginOverlayOpen = false;
            }

            return;
        }

        Holder?.Release(Enqueue);
    }

    /// <summary>The requests waiting, the head first.</summary>
    public override string ToString() => overlayQueue.ToString()!;

    private void OnOpenOverlaySignal(IOverlayParameter parameter)
    {
        // Once handed over, the holder keeps the requests for the game scene's queue.
        if (IsLoginQueue && handedOver)
        {
            return;
        }

        // Until the login has completed the login scene's queue takes the requests.
        if (!IsLoginQueue && Holder is { LoginCompleted: false })
        {
            return;
        }

        Enqueue(parameter);
    }

    private void Enqueue(IOverlayParameter parameter)
    {
        var wasEmpty = overlayQueue.IsEmpty();
        overlayQueue.Enqueue(parameter);
        if (wasEmpty)
        {
            StartHead();
        }
    }

    private void StartHead()
    {
        if (!IsLoginQueue && Holder is { LoginOverlayOpen: true })
        {
            State = OverlayQueueState.Held;
            openRoutine = StartRoutine(HoldWhileLoginOverlayOpen(openTicket));
            return;
        }

        LoadOverlay(overlayQueue.Peek());
    }

    private IEnumerator HoldWhileLoginOverlayOpen(int ticket)
    {
        do
        {
            yield return null;
        }
        while (Holder is { LoginOverlayOpen: true });

        if (ticket == openTicket && !overlayQueue.IsEmpty())
        {
            LoadOverlay(overlayQueue.Peek());
        }
    }

    private void LoadOverlay(IOverlayParameter parameter)
    {
        var ticket = ++openTicket;
        var path = parameter.OverlayPrefabName;
        if (prefabResourceCache.TryGetValue(path, out var cached))
        {
            Open(cached, parameter, ticket);
            return;
        }

        State = OverlayQueueState.Loading;
        var request = UiTemplates.LoadAsync(path);
        Action<AsyncOperation>? completed = null;
        completed = operation =>
        {
            operation.Completed -= completed;
            OnOverlayLoaded((ResourceRequest)operation, path, ticket);
        };
        request.Completed += completed;
    }

    // The template is cached under the path its load began with, and opens only for the head that asked for it.
    private void OnOverlayLoaded(ResourceRequest request, string path, int ticket)
    {
        if (!Exists(this) || IsRemoved)
        {
            GameLog.Error(DESTROYED_ERROR);
            return;
        }

        if (request.Asset is not SceneObject template)
        {
            GameLog.Error($"The overlay template \"{path}\" cannot be loaded; its overlay is dropped");
            if (ticket == openTicket)
            {
                DropHeadAndOpenNext();
            }

            return;
        }

        prefabResourceCache[path] = template;
        if (ticket == openTicket)
        {
            Open(template, overlayQueue.Peek(), ticket);
        }
    }

    private void Open(SceneObject template, IOverlayParameter parameter, int ticket)
    {
        State = OverlayQueueState.Waiting;
        openRoutine = StartRoutine(InstantiateAndSetData(template, parameter, ticket));
    }

    private IEnumerator InstantiateAndSetData(SceneObject template, IOverlayParameter active, int ticket)
    {
        // Real time, so a paused game still opens its overlays; never in the frame of the request.
        yield return active.openDelay > 0f ? new WaitRealSeconds(active.openDelay) : null;
        if (ticket != openTicket)
        {
            yield break;
        }

        openRoutine = null;
        if (currentUIRoot is not { } root)
        {
            GameLog.Error($"The overlay \"{active.OverlayPrefabName}\" has no UI root to open under; it is dropped");
            DropHeadAndOpenNext();
            yield break;
        }

        var overlay = EngineObject.Instantiate(template, root.Transform);
        if (overlay.GetComponent<UiRect>() is not null)
        {
            NGUIUtils.SetFullAnchors(overlay, root.SceneObject, UiAnchorUpdate.OnStart, 0);
        }

        State = OverlayQueueState.Open;
        active.OverlayInstance = overlay;
        overlay.GetComponent<ContextDataReciever>()?.SetContextData(active);
        SetOverlayDataSignal.Dispatch(active);
        active.OnOverlayOpenedCallback?.Invoke(overlay);
    }

    private void OnLoginCompleted()
    {
        handedOver = true;
        var keepsHead = !overlayQueue.IsEmpty() && State == OverlayQueueState.Open;
        var kept = keepsHead ? overlayQueue.Dequeue() : null;
        if (!keepsHead)
        {
            CancelPendingOpen();
        }

        var waiting = new List<IOverlayParameter>();
        while (!overlayQueue.IsEmpty())
        {
            waiting.Add(overlayQueue.Dequeue());
        }

        if (kept is not null)
        {
            overlayQueue.Enqueue(kept);
        }
        else
        {
            State = OverlayQueueState.Idle;
        }

        if (Holder is not { } holder)
        {
            return;
        }

        holder.LoginCompleted = true;
        holder.LoginOverlayOpen = keepsHead;
        foreach (var parameter in waiting)
        {
            holder.Park(parameter);
        }

        holder.Hear(OpenOverlaySignal);
    }

    private void OnCloseActiveOverlaySignal()
    {
        if (IsLoginQueue && handedOver)
        {
            CloseHandedOverHead();
            return;
        }

        // One close never pops two heads: a held head has not opened, and the login overlay takes the close.
        if (overlayQueue.IsEmpty() || State == OverlayQueueState.Held || (!IsLoginQueue && Holder is { LoginOverlayOpen: true }))
        {
            return;
        }

        CancelPendingOpen();
        var closed = overlayQueue.Dequeue();
        Destroy(closed);
        OpenNextOrIdle();
    }

    private void CloseHandedOverHead()
    {
        if (overlayQueue.IsEmpty())
        {
            return;
        }

        Destroy(overlayQueue.Dequeue());
        State = OverlayQueueState.Idle;
        if (Holder is { } holder)
        {
            holder.LoginOverlayOpen = false;
        }
    }

    private void DropHeadAndOpenNext()
    {
        overlayQueue.Dequeue();
        OpenNextOrIdle();
    }

    private void OpenNextOrIdle()
    {
        if (overlayQueue.IsEmpty())
        {
            State = OverlayQueueState.Idle;
            return;
        }

        StartHead();
    }

    private void CancelPendingOpen()
    {
        openTicket++;
        if (openRoutine is not null)
        {
            StopRoutine(openRoutine);
            openRoutine = null;
        }
    }

    private static void Destroy(IOverlayParameter closed)
    {
        if (Exists(closed.OverlayInstance))
        {
            EngineObject.DestroyImmediate(closed.OverlayInstance);
        }
    }
}
