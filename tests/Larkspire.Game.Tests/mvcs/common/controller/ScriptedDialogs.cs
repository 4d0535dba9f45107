using com.quorvane.larkspire.mvcs.common.view.ui;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.mvcs.common.controller;

/// <summary>
/// The dialogs a command under test asks for, noted with their texts and keys; a press runs the dialog's callback.
/// Each shown dialog hands the command a component of its own, as the game's factory does.
/// </summary>
internal sealed class ScriptedDialogs : IUiMessageFactory
{
    public List<ScriptedDialog> OpenMessages { get; } = [];

    public AbstractUiMessage? ShowDefaultErrorMessage(string errorMessage, string? headline, Action? callback, bool isBlocking) =>
        Open(new ScriptedDialog(this, ScriptedDialogKind.Error, errorMessage, headline ?? "", callback, null, isBlocking, null, null, false))
            .AddComponent<ScriptedMessageComponent>();

    public AbstractUiMessage? ShowDefaultInfoMessage(string infoMessage, string? headline, Action? callback) =>
        Open(new ScriptedDialog(this, ScriptedDialogKind.Info, infoMessage, headline ?? "", callback, null, false, null, null, false))
            .AddComponent<ScriptedMessageComponent>();

    public AbstractUIDecision? ShowDefaultDecisionMessage(string question, string headline, string? customOkKey, string? customAbortKey,
        Action? confirmCallback, Action? cancelCallback, bool isRewardAction) =>
        Open(new ScriptedDialog(this, ScriptedDialogKind.Decision, question, headline, confirmCallback, cancelCallback, false, customOkKey, customAbortKey, isRewardAction))
            .AddComponent<ScriptedDecisionComponent>();

    private SceneObject Open(ScriptedDialog dialog)
    {
        OpenMessages.Add(dialog);
        return new SceneObject("ScriptedDialog");
    }

    /// <summary>The token a one-button message hands back; its texts live in the noted dialog.</summary>
    internal sealed class ScriptedMessageComponent : AbstractUiMessage
    {
        public override AbstractUiMessage ShowNotification(string message, string? headline, bool isBlocking) => this;

        public override AbstractUiMessage ShowNotification(string message, string? headline, bool isBlocking, Assets.Scripts.mvcs.common.view.ui.MenuLinkOptions option) => this;
    }

    /// <summary>The token a decision hands back.</summary>
    internal sealed class ScriptedDecisionComponent : AbstractUIDecision
    {
        public override AbstractUIDecision ShowNotification(string message, string headline, string? customOkKey, string? customAbortKey, bool isRewardAction) => this;
    }
}
