using com.quorvane.larkspire.mvcs.overlay.parameter.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.overlay.view;

/// <summary>What an overlay mediator needs of its screen.</summary>
public interface IOverlayView<T>
{
    IOverlayParameter<T>? Parameter { get; set; }

    /// <summary>Raised once the screen has finished closing, whatever started the closing.</summary>
    Signal OnCloseButtonClickedSignal { get; }

    void OnCloseClick();

    void OnOpen();

    void OnClose();
}
