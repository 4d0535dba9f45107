/*
 * Keeps each message text in one static list, so texts outlive the instance that showed them. The
 * overload with a menu option forwards to the first and so records once; headline and blocking
 * flag are dropped.
 */
using Assets.Scripts.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.common.view.ui;

namespace Larkspire.Game.Tests.mvcs.lineup.view;

/// <summary>An information message that only records its texts.</summary>
public sealed class RecordingMessage : AbstractUiMessage
{
    public static readonly List<string> Shown = [];

    public override AbstractUiMessage ShowNotification(string message, string? headline, bool isBlocking)
    {
        Shown.Add(message);
        return this;
    }

    public override AbstractUiMessage ShowNotification(string message, string? headline, bool isBlocking, MenuLinkOptions option) =>
        ShowNotification(message, headline, isBlocking);
}
