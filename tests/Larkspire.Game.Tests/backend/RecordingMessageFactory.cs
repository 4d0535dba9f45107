/*
 * Wraps the game's own dialog factory so that tests can read what a player would have seen and
 * answer it. The Show methods go through Ready, which makes sure a live UI root exists, then
 * delegate to the wrapped factory and note a message only when it returns one. PressAll stands in
 * for the player and confirms what is open.
 */
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.backend;

/// <summary>
/// The game's dialogs on a UI root of the current engine (made at the first dialog), noting each message that
/// reached the screen as "kind:headline".
/// </summary>
internal sealed class RecordingMessageFactory : IUiMessageFactory
{
    private static readonly Lazy<UiAtlas> Atlas = new(UiStyleAtlas.Build);

    private readonly DefaultUiMessageFactory dialogs = new();
    /// <summary>
    /// Messages already confirmed. One that is still open after its press is not confirmed again by
    /// a later PressAll.
    /// </summary>
    private readonly HashSet<UiModalMessage> pressed = [];
    private UiMessageFactory? factory;

    public List<string> Shown { get; } = [];

    /// <summary>The bodies of the error and info messages shown, in order.</summary>
    public List<string> Bodies { get; } = [];

    public AbstractUiMessage? ShowDefaultErrorMessage(string errorMessage, string? headline, Action? callback, bool isBlocking) =>
        Record(errorMessage, "error", headline, "dialog_headline_error", Ready().ShowDefaultErrorMessage(errorMessage, headline, callback, isBlocking));

    public AbstractUiMessage? ShowDefaultInfoMessage(string infoMessage, string? headline, Action? callback) =>
        Record(infoMessage, "info", headline, "dialog_headline_info", Ready().ShowDefaultInfoMessage(infoMessage, headline, callback));

    public AbstractUIDecision? ShowDefaultDecisionMessage(string question, string headline, string? customOkKey, string? customAbortKey,
        Action? confirmCallback, Action? cancelCallback, bool isRewardAction)
    {
        // Called only for its side effect: the root must exist before the dialog is asked for.
        Ready();
        var decision = dialogs.ShowDefaultDecisionMessage(question, headline, customOkKey, customAbortKey, confirmCallback, cancelCallback, isRewardAction);
        if (decision is not null)
        {
            // Only Shown gets an entry here, so after a decision the indexes of Shown and Bodies
            // no longer match.
            Shown.Add($"decision:{headline}");
        }

        return decision;
    }

    /// <summary>The player presses the button of every open message that has one, once.</summary>
    public void PressAll()
    {
        var open = factory == null ? [] : EngineObject.FindObjectsOfType<UiModalMessage>();
        // pressed.Add comes last, so a message whose button is still inactive stays unmarked and
        // can be pressed by a later call. The filter is lazy, so each message is judged after the
        // previous OnConfirm has run.
        foreach (var message in open.Where(m => EngineObject.Exists(m.noButton) && m.noButton.SceneObject.ActiveSelf && pressed.Add(m)))
        {
            message.OnConfirm();
        }
    }

    private DefaultUiMessageFactory Ready()
    {
        // Covers the first call, when the field is null, and a factory that has since been
        // destroyed; both get a new root.
        if (!EngineObject.Exists(factory))
        {
            var root = new SceneObject("UI Root").AddComponent<UiRoot>();
            factory = DialogTemplates.AddFactory(root, Atlas.Value, useStatic: true);
        }

        return dialogs;
    }

    private AbstractUiMessage? Record(string body, string kind, string? headline, string defaultKey, AbstractUiMessage? message)
    {
        if (message is not null)
        {
            // A null or empty headline is noted as the localized default, the text the key gives,
            // and not as an empty string.
            Shown.Add($"{kind}:{(string.IsNullOrEmpty(headline) ? Localization.Get(defaultKey) : headline)}");
            Bodies.Add(body);
        }

        return message;
    }
}
