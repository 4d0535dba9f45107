using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>
/// A request to change the screen, sent with <see cref="SwitchMenuSignal"/>. The sender fills it; once sent it
/// belongs to the screen stack. A request left as created is pushed on the stack, neither queued nor blocking.
/// </summary>
public class ContentChangeData
{
    /// <summary>A label; stands in for the template's name in the help-desk breadcrumb when there is no template.</summary>
    public string? name;

    /// <summary>The screen template to show.</summary>
    public SceneObject? prefab;

    /// <summary>When this screen is later left by going back, the screen below is shown on this sub-screen.</summary>
    public string? previousSubScreen;

    /// <summary>The child of the screen to centre on; blank for none.</summary>
    public string? subScreen;

    /// <summary>Handed to the new screen's <see cref="ContextDataReciever"/> right after the screen is created.</summary>
    public object? contextData;

    public bool addToStack = true;

    /// <summary>Anchored to the whole UI root instead of the content area.</summary>
    public bool fullScreen;

    /// <summary>Called when the screen is left by going back; going back goes on only when the continuation gets the request.</summary>
    public Action<ContentChangeData, Action<ContentChangeData>>? OnLeave;

    /// <summary>Called on the top request before another screen opens; the opening goes on only when the continuation runs.</summary>
    public Action<Action>? OnBlur;

    /// <summary>Called when this request is the top again after going back.</summary>
    public Action? OnRestore;

    /// <summary>Called right after this request's screen change has started.</summary>
    public Action? OnOpen;

    /// <summary>Waits in the stack's queue when the stack cannot take it now, instead of being dropped.</summary>
    public bool addToQueue;

    /// <summary>While this screen is current, new requests wait or are dropped and going back without force is ignored.</summary>
    public bool isBlocking;
}
