namespace Larkspire.Game.Tests.mvcs.common.controller;

/// <summary>
/// One dialog as a command asked for it, told apart from an equal one by identity; pressing a button closes it,
/// then runs that button's callback.
/// </summary>
internal sealed class ScriptedDialog(
    ScriptedDialogs owner,
    ScriptedDialogKind kind,
    string message,
    string headline,
    Action? confirmCallback,
    Action? cancelCallback,
    bool isBlocking,
    string? customOkKey,
    string? customAbortKey,
    bool isRewardAction)
{
    public ScriptedDialogKind Kind => kind;

    public string Message => message;

    public string Headline => headline;

    public bool IsBlocking => isBlocking;

    public string? CustomOkKey => customOkKey;

    public string? CustomAbortKey => customAbortKey;

    public bool IsRewardAction => isRewardAction;

    public void Confirm()
    {
        owner.OpenMessages.Remove(this);
        confirmCallback?.Invoke();
    }

    public void Cancel()
    {
        owner.OpenMessages.Remove(this);
        cancelCallback?.Invoke();
    }
}
