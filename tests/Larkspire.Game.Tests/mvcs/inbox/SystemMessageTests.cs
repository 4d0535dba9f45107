/*
 * Covers the system message from the login step that loads it to the dialogs that present it. The
 * load test dispatches a step signal through a command sequence, answers the recorded server call
 * by hand and then reads the journal, the sequence stop and the letter model. The view tests skip
 * that path: they assign messages straight to a view in a dialog scene and look at which dialogs
 * are open. What the player has confirmed is kept in the local preferences, which link one view to
 * the next.
 */
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.inbox.controller;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.inbox.view;
using com.quorvane.larkspire.mvcs.login.model;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.mvcs.common.controller;
using Larkspire.Game.Tests.mvcs.common.view.ui;
using Larkspire.Game.Tests.mvcs.inbox.fixtures;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.inbox;

/// <summary>The system message: its load step and the dialogs its view shows.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class SystemMessageTests : LocalizationFixture
{
    private readonly InboxRig rig = new();
    private readonly DialogScene dialogs = new();

    public SystemMessageTests()
    {
        // Most expectations here are English texts such as "Body Maintenance", so the language is
        // set before each test; the language theory then overrides it.
        Localization.language = "English";
        rig.Injection.Bind<StepSignal>().ToSingleton();
        // As a singleton, the stop read after the step is the same instance the command was given.
        rig.Injection.Bind<LoginSequenceStop>().ToSingleton();
        // The sequence puts the journal step behind the load step, so "next step" is noted only if
        // the load step lets the sequence go on.
        rig.Commands.Bind<StepSignal>().To<LoadSystemMessageCommand>().To<JournalStep>().InSequence();
    }

    public override void Dispose()
    {
        dialogs.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData("blocking", "message blocking=True", false, true)]
    [InlineData("plain", "message blocking=False", true, false)]
    [InlineData("none", "remove blocking", true, false)]
    [InlineData("error", "", false, false)]
    public void TheLoadStepStopsTheSequenceBehindABlockingMessageOnly(string answer, string journal, bool goesOn, bool behindOwnMessage)
    {
        using var log = new LogCapture();
        // This message is in the model before the call, so that the test can tell whether an
        // answer replaced it.
        var earlier = Message(false, "Earlier");
        rig.Letters.systemMessage = earlier;
        var tutorial = new TutorialInstanceVO();
        rig.Tutorial.tutorialInstance = tutorial;

        rig.Dispatch();
        var call = rig.Inbox.Calls.Last("LoadSystemMessage");
        switch (answer)
        {
            case "error":
                call.Refuse(new Dictionary<string, object?> { ["error"] = "timeout" });
                break;
            case "none":
                // The call succeeds but carries null for the message. That is no failure: a shown
                // blocking message is to be removed and the sequence goes on.
                call.Succeed([null]);
                break;
            default:
                call.Succeed(Message(answer == "blocking", "Now"));
                break;
        }

        Assert.Equal(journal, string.Join(",", rig.Journal));
        Assert.Equal(goesOn ? ["next step"] : [], rig.Step.Journal);
        Assert.Equal(behindOwnMessage, rig.Injection.GetInstance<LoginSequenceStop>().BehindOwnMessage);
        // Only a blocking message ends the tutorial, and only in memory.
        Assert.Equal(answer == "blocking", tutorial.isFinished);
        // With no message or a failed call, the model keeps the message it had.
        Assert.Equal(answer is "none" or "error" ? earlier : rig.Letters.systemMessage, rig.Letters.systemMessage);
        // Only the first line of an error entry is compared, so text after a line break does not
        // matter.
        Assert.Equal(answer == "error" ? ["Cannot load system message"] : [], log.At(GameLogLevel.Error).Select(text => text.Split('\n')[0]));
    }

    [Fact]
    public void ABlockingMessageStaysUntilRemovedAndASecondOneLeavesTheOpenDialog()
    {
        var view = View(showAll: false);

        view.Data = Message(true, "Maintenance");
        var open = Assert.IsType<UiModalMessage>(view.currentBlockingMessage);
        // The second blocking message neither opens a new dialog nor changes the text of the open
        // one.
        view.Data = Message(true, "Other");

        Assert.Same(open, view.currentBlockingMessage);
        Assert.Equal("Body Maintenance", open.message!.Text);
        view.UnblockMessage();
        // A frame runs before the checks, so they do not require the dialog to be gone at the
        // moment of the call.
        dialogs.Scene.Frame();
        Assert.False(EngineObject.Exists(open));
        Assert.Null(view.currentBlockingMessage);
        // Unblocking again with no dialog open must simply do nothing; an exception would fail the
        // test.
        view.UnblockMessage();
    }

    [Fact]
    public void ABlockingMessageShowsEvenWhenItsTextWasConfirmedAndANonBlockingSeenOneRemovesIt()
    {
        var view = View(showAll: true);
        // Stores the text as if the player had confirmed it earlier. The body goes in before the
        // headline.
        LocalPreferences.Store.SetString(SystemMessageView.LAST_SYSTEM_MESSAGE, SystemMessageView.SeenText("Body Seen", "Seen"));

        view.Data = Message(true, "Seen");
        Assert.NotNull(view.currentBlockingMessage);
        // The same texts, now non-blocking: the blocking dialog goes away, and since the texts
        // were seen, no other dialog takes its place.
        view.Data = Message(false, "Seen");
        dialogs.Scene.Frame();

        Assert.Null(view.currentBlockingMessage);
        Assert.Empty(OpenDialogs());
    }

    [Fact]
    public void ANonBlockingMessageShowsUntilConfirmedAndThenStaysHiddenUntilItsTextChanges()
    {
        var first = View(showAll: true);
        first.Data = Message(false, "News");
        // Nothing has been confirmed yet, so the same message opens a second dialog instead of
        // being held back.
        first.Data = Message(false, "News");
        Assert.Equal(2, OpenDialogs().Count);
        OpenDialogs()[0].OnConfirm();
        dialogs.Settle();

        // The stored text is body and headline in capitals with nothing between them: "Body News"
        // and "News" give "BODY NEWSNEWS".
        Assert.Equal("BODY NEWSNEWS", LocalPreferences.Store.GetString(SystemMessageView.LAST_SYSTEM_MESSAGE));
        foreach (var open in OpenDialogs())
        {
            open.OnConfirm();
        }

        dialogs.Settle();
        // A new view stands for the next start: the preference outlives it.
        var later = View(showAll: true);
        later.Data = Message(false, "News");
        Assert.Empty(OpenDialogs());
        // New texts no longer match the stored ones, so the message is shown again.
        later.Data = Message(false, "Changed");
        Assert.Single(OpenDialogs());
    }

    [Fact]
    public void AnInstanceThatShowsOnlyBlockingMessagesLeavesTheOthersAlone()
    {
        var view = View(showAll: false);

        view.Data = Message(false, "News");
        view.Data = Update("New version");

        Assert.Empty(OpenDialogs());
        // The search includes inactive objects, so an update dialog that was created but hidden
        // would also fail the test.
        Assert.Empty(dialogs.Scene.Root.SceneObject.GetComponentsInChildren<UIUpdateMessage>(true));
    }

    [Theory]
    [InlineData("German", "Hallo")]
    [InlineData("French", "Hello")]
    public void TheTextsAreTheLanguagesElseEnglishElseTheFirstThereIs(string language, string expected)
    {
        Localization.language = language;
        var texts = new Dictionary<string, string> { ["English"] = "Hello", ["German"] = "Hallo" };

        Assert.Equal(expected, SystemMessageView.TextOf(texts));
        // Without any texts the result is an empty string, not null and not an exception.
        Assert.Equal(string.Empty, SystemMessageView.TextOf([]));
    }

    [Fact]
    public void AMessageWithoutTheLanguagesTextsShowsTheFirstTextsThereAre()
    {
        var view = View(showAll: true);
        // The language is English here and the message has neither English nor German texts, so
        // the last fallback applies.
        var message = new SystemMessageVO { isBlocking = true, header = { ["Italian"] = "Manutenzione" }, body = { ["Italian"] = "Torna più tardi." } };

        view.Data = message;

        var open = Assert.IsType<UiModalMessage>(view.currentBlockingMessage);
        Assert.Equal("Torna più tardi.", open.message!.Text);
    }

    private SystemMessageView View(bool showAll)
    {
        var view = dialogs.Scene.Add<SystemMessageView>("SystemMessage");
        // The flag is set before the view is handed out, because the tests assign Data right
        // afterwards and the view then decides what to show.
        view.showUpdateAndNotBlockingMessage = showAll;
        return view;
    }

    /// <summary>
    /// The factory's own error and info dialogs live in the same scene and are left out. The result
    /// is a new list, so a caller can confirm dialogs while looping over it.
    /// </summary>
    private List<UiModalMessage> OpenDialogs() =>
        dialogs.Scene.Root.SceneObject.GetComponentsInChildren<UiModalMessage>(false).Where(DialogScene.Shown).Where(m => m != dialogs.Factory.errorMessage && m != dialogs.Factory.infoMessage).ToList();

    /// <summary>
    /// The German texts differ from the English ones, so a wrong language would be noticed: "News"
    /// gives "News (de)" and "Text News" in German, "News" and "Body News" in English.
    /// </summary>
    private static SystemMessageVO Message(bool blocking, string headline) => new()
    {
        isBlocking = blocking,
        header = { ["English"] = headline, ["German"] = headline + " (de)" },
        body = { ["English"] = "Body " + headline, ["German"] = "Text " + headline },
    };

    private static SystemMessageVO Update(string headline)
    {
        var message = Message(false, headline);
        message.isUpdate = true;
        return message;
    }
}
