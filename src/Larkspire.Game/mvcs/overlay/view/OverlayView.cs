using com.quorvane.larkspire.mvcs.overlay.parameter.api;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.overlay.view;

/// <summary>
/// The base of every overlay screen: its close button fades the screen out over <see cref="tweenDuration"/> and
/// then reports that it has closed; the screen opens (<see cref="OnOpen"/>) when it starts.
/// </summary>
public class OverlayView<T> : View, IOverlayView<T>
{
    public UiButton? closeButton;

    protected UiRect? uiRect;

    protected SceneObject? instance;

    protected UiEventDelegate? onClickDelegate;

    public float tweenDuration = 0.25f;

    protected IOverlayParameter<T>? data;

    private readonly Signal onCloseButtonClickedSignal = new();

    public Signal OnCloseButtonClickedSignal => onCloseButtonClickedSignal;

    public virtual IOverlayParameter<T>? Parameter
    {
        get => data;
        set
        {
            data = value;
            instance = value?.OverlayInstance;
        }
    }

    public virtual void OnCloseClick() => OnClose();

    public virtual void OnOpen()
    {
    }

    /// <summary>Fades the screen out from full alpha, then raises <see cref="OnCloseButtonClickedSignal"/>.</summary>
    public virtual void OnClose()
    {
        if (uiRect is not null)
        {
            uiRect.Alpha = 1f;
        }

        var tween = TweenAlpha.Begin(SceneObject, tweenDuration, 0f);
        tween.Delay = 0f;
        tween.OnFinished.AddOnce(OnTweenOutFinished);
    }

    protected override void OnCreate()
    {
        uiRect = GetComponent<UiRect>();
        if (closeButton is not null)
        {
            onClickDelegate = new UiEventDelegate(OnCloseClick);
            closeButton.OnClick.Add(onClickDelegate);
        }

        base.OnCreate();
    }

    protected override void Start()
    {
        base.Start();
        OnOpen();
    }

    protected override void OnDestroy()
    {
        if (closeButton is not null && onClickDelegate is not null)
        {
            closeButton.OnClick.Remove(onClickDelegate);
        }

        base.OnDestroy();
    }

    protected virtual void OnTweenOutFinished() => onCloseButtonClickedSignal.Dispatch();
}
