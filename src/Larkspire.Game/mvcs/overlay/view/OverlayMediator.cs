using com.quorvane.larkspire.mvcs.overlay.config;
using com.quorvane.larkspire.mvcs.overlay.parameter.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.overlay.view;

/// <summary>
/// The base mediator of every overlay screen: it takes the queue's hand-over when the data type is its own and
/// closes the overlay when the screen has finished closing.
/// </summary>
public abstract class OverlayMediator<TVo, TView> : Mediator
    where TView : IOverlayView<TVo>
{
    [Inject]
    public TView View { get; set; } = default!;

    [Inject]
    public CloseActiveOverlaySignal CloseActiveOverlaySignal { get; set; } = null!;

    [Inject]
    public SetOverlayDataSignal SetOverlayDataSignal { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        View.OnCloseButtonClickedSignal.AddListener(OnCloseButtonClicked);
        SetOverlayDataSignal.AddListener(OnSetOverlayData);
    }

    public override void OnRemove()
    {
        View.OnCloseButtonClickedSignal.RemoveListener(OnCloseButtonClicked);
        SetOverlayDataSignal.RemoveListener(OnSetOverlayData);
        base.OnRemove();
    }

    /// <summary>No data closes the overlay; otherwise the screen gets the parameter. Overrides call this first.</summary>
    public virtual void SetData(IOverlayParameter<TVo>? parameter)
    {
        if (parameter is null)
        {
            Close();
            return;
        }

        View.Parameter = parameter;
    }

    /// <summary>Closes at once, without the fade.</summary>
    protected void Close() => CloseActiveOverlaySignal.Dispatch();

    protected virtual void OnCloseButtonClicked() => Close();

    private void OnSetOverlayData(IOverlayParameter? parameter)
    {
        if (parameter is not null && parameter is not IOverlayParameter<TVo>)
        {
            GameLog.Exception(new InvalidCastException(
                $"{GetType().Name} expects overlay data of type {typeof(TVo).Name}, but {parameter.GetType().Name} was handed over"));
            return;
        }

        SetData(parameter as IOverlayParameter<TVo>);
    }
}
