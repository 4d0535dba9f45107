/*
 * Checks which kind of message DefaultUiMessageFactory creates: a linked info message must be a
 * toast that carries its menu link and text, while a plain one stays a modal dialog. The dialog
 * scene is set up for each test.
 */
using Assets.Scripts.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.common.view.ui;
using Larkspire.Game.Tests.mvcs.common.view.ui;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.inbox;

/// <summary>The notice a new letter raises: a stackable toast of the game's dialogs, not a modal dialog.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class LinkedNoticeTests : LocalizationFixture
{
    /// <summary>
    /// C# runs this initializer before the LocalizationFixture constructor, so Dispose takes the
    /// two down in reverse order.
    /// </summary>
    private readonly DialogScene dialogs = new();

    public override void Dispose()
    {
        dialogs.Dispose();
        base.Dispose();
    }

    [Fact]
    public void ALinkedInfoMessageIsAToastLinkedToItsScreenAndAPlainOneStaysTheDialog()
    {
        var linked = new DefaultUiMessageFactory().ShowLinkedInfoMessage("You have a new letter.", MenuLinkOptions.Inbox, null, null);
        var plain = new DefaultUiMessageFactory().ShowDefaultInfoMessage("Saved.", null, null);

        var toast = Assert.IsType<UIToastMessage>(linked);
        Assert.Equal((MenuLinkOptions.Inbox, "You have a new letter."), (toast.linkOption, toast.message));
        Assert.IsType<UiModalMessage>(plain);
    }
}
