/*
 * Turns a request for a dialog into a filled copy of one of the templates held in its fields. The
 * static ShowDefault calls look up the factory registered for the current engine and pass the
 * request to its Show method. That method picks the template, Instanciate copies it under the UI
 * root and raises its depth, and only then are the callbacks set and the texts shown. A missing
 * factory, template or UI root ends the path with null, so callers have to expect that. Between
 * calls it remembers the registration per engine and the last blocking error.
 */
using System.Runtime.CompilerServices;
using Assets.Scripts.mvcs.common.view.ui;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.common.view.ui;

/// <summary>
/// Makes every modal dialog of the game from its templates: a copy under the UI root, lifted in front of what is
/// shown, filled and wired to the caller's callbacks. The static ShowDefault operations use the factory that
/// registered itself with <see cref="useStatic"/>; without one they show nothing and give none.
/// </summary>
public class UiMessageFactory : Behaviour
{
    /// <summary>
    /// Caps the lift of one copy: a next free depth of 40 lifts it by 40, one of 2500 by 1000.
    /// </summary>
    public const int MaxDepthLift = 1000;

    // One default factory per engine: the game runs one, tests many.
    private static readonly ConditionalWeakTable<Engine, Holder> Defaults = new();

    public AbstractUiMessage? errorMessage;
    public AbstractUiMessage? infoMessage;
    public AbstractUIDecision? decision;
    public UiModalInput? inputMessage;
    public UIRateTheApp? rateTheApp;
    public UIUpdateMessage? updateMessage;

    /// <summary>The stackable notice that linked info messages use; without one they show as the info dialog.</summary>
    public AbstractUiMessage? toastMessage;
    public bool useStatic;

    /// <summary>
    /// Set by ShowErrorMessage and not reset anywhere; it stops counting once the dialog object no
    /// longer exists.
    /// </summary>
    private AbstractUiMessage? blockingMessage;

    public static UiMessageFactory? instance
    {
        // Gives null without a running engine, without a registration for it, or when the
        // registered factory no longer exists.
        get => Engine.CurrentOrNull is { } engine && Defaults.TryGetValue(engine, out var holder) && EngineObject.Exists(holder.Factory) ? holder.Factory : null;
        // The holder is made on the first registration and reused afterwards, so setting null
        // empties it but leaves the entry in the table.
        private set => Defaults.GetValue(Engine.Current, _ => new Holder()).Factory = value;
    }

    /// <summary>
    /// An exception while showing is logged and turned into null here, whereas the other
    /// ShowDefault calls let it reach the caller.
    /// </summary>
    public static AbstractUiMessage? ShowDefaultInfoMessage(string infoMessage, string? headline, Action? callback)
    {
        try
        {
            return instance?.ShowInfoMessage(infoMessage, headline, callback);
        }
        catch (Exception e)
        {
            GameLog.Exception(e);
            return null;
        }
    }

    public static AbstractUiMessage? ShowDefaultInfoMessage(string infoMessage, MenuLinkOptions option, string? headline, Action? callback) =>
        instance?.ShowInfoMessage(infoMessage, option, headline, callback);

    public static AbstractUiMessage? ShowDefaultErrorMessage(string errorMessage, string? headline, Action? callback, bool isBlocking) =>
        instance?.ShowErrorMessage(errorMessage, headline, callback, isBlocking);

    public static AbstractUIDecision? ShowDefaultDecisionMessage(
        string question, string headline, string? customOkKey, string? customAbortKey, Action? confirmCallback, Action? cancelCallback, bool isRewardAction) =>
        instance?.ShowDecisionMessage(question, headline, customOkKey, customAbortKey, confirmCallback, cancelCallback, isRewardAction);

    public static AbstractUIDecision? ShowDefaultDecisionMessage(string question, string headline, Action? confirmCallback, Action? cancelCallback) =>
        ShowDefaultDecisionMessage(question, headline, null, null, confirmCallback, cancelCallback, false);

    public static UiModalInput? ShowDefaultInputMessage(string message, string headline, object? data, Action<string>? confirmCallback, Action<string>? cancelCallback) =>
        instance?.ShowInputMessage(message, headline, data, confirmCallback, cancelCallback);

    public static UIUpdateMessage? ShowDefaultUpdateMessage(string message, string headline) => instance?.ShowUpdateMessage(message, headline);

    public static UIRateTheApp? ShowDefaultRatingDialog(string message, string headline, Action<bool>? confirmCallback, Action? cancelCallback) =>
        instance?.ShowRatingDialog(message, headline, confirmCallback, cancelCallback);

    public AbstractUiMessage? ShowInfoMessage(string infoMessage, string? headline, Action? callback) =>
        ShowInfoMessage(infoMessage, MenuLinkOptions.None, headline, callback);

    /// <summary>
    /// The toast needs both a link option and an existing toast template. The option is passed on
    /// even when the info dialog stands in, so that template decides what to do with it.
    /// </summary>
    public AbstractUiMessage? ShowInfoMessage(string infoMessage, MenuLinkOptions option, string? headline, Action? callback) =>
        InstanciateMessage(option != MenuLinkOptions.None && EngineObject.Exists(toastMessage) ? toastMessage : this.infoMessage, infoMessage, HeadlineOr(headline, "dialog_headline_info"), callback, false, option);

    /// <summary>Shows nothing and gives none while the last blocking error message is still open.</summary>
    public AbstractUiMessage? ShowErrorMessage(string errorMessage, string? headline, Action? callback, bool isBlocking)
    {
        // An open blocking error holds back later errors whether or not they block themselves;
        // info messages and decisions do not pass this check.
        if (EngineObject.Exists(blockingMessage))
        {
            return null;
        }

        var shown = InstanciateMessage(this.errorMessage, errorMessage, HeadlineOr(headline, "dialog_headline_error"), callback, isBlocking, MenuLinkOptions.None);
        if (isBlocking)
        {
            // This is null when no copy could be made, and then the next error is not held back.
            blockingMessage = shown;
        }

        return shown;
    }

    public AbstractUIDecision? ShowDecisionMessage(
        string question, string headline, string? customOkKey, string? customAbortKey, Action? confirmCallback, Action? cancelCallback, bool isRewardAction)
    {
        var shown = Instanciate(decision);
        if (shown == null)
        {
            return null;
        }

        // The wrapper gives the dialog a callback that is not null even if the caller passed none.
        // It is set before ShowNotification, so the dialog is wired by the time it is filled.
        shown.confirmCallback = () => confirmCallback?.Invoke();
        shown.cancelCallback = () => cancelCallback?.Invoke();
        return shown.ShowNotification(question, headline, customOkKey, customAbortKey, isRewardAction);
    }

    public UiModalInput? ShowInputMessage(string inputText, string headline, object? data, Action<string>? confirmCallback, Action<string>? cancelCallback)
    {
        var shown = Instanciate(inputMessage);
        if (shown == null)
        {
            return null;
        }

        shown.confirmCallback = value => confirmCallback?.Invoke(value);
        shown.cancelCallback = value => cancelCallback?.Invoke(value);
        return shown.ShowNotification(inputText, headline, data);
    }

    public UIUpdateMessage? ShowUpdateMessage(string message, string headline) => Instanciate(updateMessage)?.ShowNotification(message, headline);

    public UIRateTheApp? ShowRatingDialog(string message, string headline, Action<bool>? confirmCallback, Action? cancelCallback)
    {
        var shown = Instanciate(rateTheApp);
        if (shown == null)
        {
            return null;
        }

        shown.rateCallback = rating => confirmCallback?.Invoke(rating);
        shown.cancelCallback = () => cancelCallback?.Invoke();
        shown.ShowNotification(message, headline, false);
        // Returns the copy itself, while the other Show methods return what ShowNotification gives
        // back.
        return shown;
    }

    protected override void OnCreate()
    {
        if (useStatic)
        {
            instance = this;
        }
    }

    protected override void OnDestroy()
    {
        // Engine.Current is needed to clear the entry, so the engine is checked first. The
        // comparison with this keeps a factory that was replaced from removing its successor's
        // registration.
        if (useStatic && Engine.CurrentOrNull != null && instance == this)
        {
            instance = null;
        }
    }

    /// <summary>
    /// Falls back in two steps: a null or empty headline becomes the localised text of the key, and
    /// a key without a text is shown as it is, such as "dialog_headline_info".
    /// </summary>
    private static string HeadlineOr(string? headline, string key) =>
        string.IsNullOrEmpty(headline) ? Localization.Get(key, true) ?? key : headline;

    /// <summary>
    /// Shared by info, toast and error messages, which differ only in template, headline key,
    /// blocking flag and link option.
    /// </summary>
    private AbstractUiMessage? InstanciateMessage(AbstractUiMessage? template, string text, string headline, Action? callback, bool isBlocking, MenuLinkOptions option)
    {
        var shown = Instanciate(template);
        if (shown == null)
        {
            return null;
        }

        shown.callback = () => callback?.Invoke();
        return option == MenuLinkOptions.None
            ? shown.ShowNotification(text, headline, isBlocking)
            : shown.ShowNotification(text, headline, isBlocking, option);
    }

    // A copy of the template under the root, lifted in front by the next free depth, at most by 1000.
    private T? Instanciate<T>(T? template)
        where T : Behaviour
    {
        if (!EngineObject.Exists(template) || UiRoot.Find(Transform) is not { } root)
        {
            GameLog.Warning("UiMessageFactory on '" + Name + "' has no template of " + typeof(T).Name + " or no UI root above it");
            return null;
        }

        // Copies the template's whole scene object and then takes the component of type T from the
        // copy, so callers change the copy and not the template.
        var copy = EngineObject.Instantiate(template.SceneObject, root.Transform);
        UiTools.RaiseDepth(copy, Math.Min(MaxDepthLift, UiTools.NextFreeDepth(root.SceneObject)));
        return copy.GetComponent<T>();
    }

    /// <summary>
    /// A mutable box, so that the factory of an engine can be swapped without replacing the entry
    /// in the weak table.
    /// </summary>
    private sealed class Holder
    {
        public UiMessageFactory? Factory { get; set; }
    }
}
