/*
 * Tests the inbox commands one at a time: taking in a pushed letter, showing it, marking it read
 * and loading the whole inbox. Unlike tests that bind the full command table, each one here binds
 * just the command it needs to a signal, dispatches it and reads the order of effects from the
 * rig's journal. Requests to the inbox service stay open until the test succeeds or refuses them.
 * The Id helper also serves other letter tests through a static using.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.inbox.config;
using com.quorvane.larkspire.mvcs.inbox.controller;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using Larkspire.Game.Tests.mvcs.inbox.fixtures;

namespace Larkspire.Game.Tests.mvcs.inbox;

/// <summary>The inbox load, a pushed letter, showing a letter and marking it read.</summary>
public sealed class LetterCommandsTests
{
    private readonly InboxRig rig = new();

    /// <summary>
    /// A read letter never toasts here. For an unread one the tutorial decides: a mandatory
    /// sequence holds the toast back while it is unfinished, and also when it is finished but
    /// another sequence follows. No instance, no sequence, an optional one or the last mandatory
    /// one finished lets it through.
    /// </summary>
    [Theory]
    [InlineData(false, "none", true)]
    [InlineData(true, "none", false)]
    [InlineData(false, "unfinished mandatory", false)]
    [InlineData(false, "finished mandatory with a next sequence", false)]
    [InlineData(false, "last mandatory finished", true)]
    [InlineData(false, "unfinished optional", true)]
    [InlineData(false, "no sequence", true)]
    public void APushedLetterIsTakenInAndToastsOnlyWhenUnreadAndTheTutorialDoesNotHoldThePlayer(bool read, string tutorial, bool toasts)
    {
        rig.Tutorial.tutorialInstance = Tutorial(tutorial);
        // The stamp is there to be cleared: a pushed letter has to make held negotiations count as
        // out of date, so that they are loaded again.
        var negotiation = new NegotiationVO { id = Id(9), updateTimeStamp = 5f };
        rig.Negotiations.Add(negotiation);
        rig.Commands.Bind<LetterRecievedSignal>().To<LetterRecievedCommand>();

        rig.Signal<LetterRecievedSignal>().Dispatch(new LetterVO { id = Id(1), read = read });

        // The number is the count of letters in the inbox, read ones included, so it is 1 in the
        // row with a read letter too.
        Assert.Equal(["inbox 1"], rig.Journal);
        Assert.Null(negotiation.updateTimeStamp);
        Assert.Equal(toasts ? ["toast:" + LetterTexts.Text(LetterRecievedCommand.TOAST_KEY) + "||Inbox"] : [], rig.Dialogs.Shown);
    }

    [Fact]
    public void APushedLetterAlreadyInTheInboxIsUpdatedInPlaceAndStillToasts()
    {
        var letter = new LetterVO { id = Id(1), read = true };
        rig.Letters.SetInbox([letter, new LetterVO { id = Id(2) }]);
        rig.Commands.Bind<LetterRecievedSignal>().To<LetterRecievedCommand>();

        // The letter reader fills the model's record of a known id, so the push carries the same record.
        letter.read = false;
        rig.Signal<LetterRecievedSignal>().Dispatch(letter);

        // The count stays at 2 and the letter keeps its place at the front: a known letter is
        // neither added again nor moved.
        Assert.Equal(2, rig.Letters.inbox!.Count);
        Assert.Same(letter, rig.Letters.inbox[0]);
        Assert.Equal(["inbox 2"], rig.Journal);
        Assert.Single(rig.Dialogs.Shown);
    }

    [Fact]
    public void TheSelectedSignalsListenersStillSeeTheLetterUndisplayed()
    {
        rig.Commands.Bind<SelectLetterSignal>().To<SelectLetterCommand>();
        var letter = new LetterVO { id = Id(1) };

        rig.Signal<SelectLetterSignal>().Dispatch(letter);
        // The second dispatch shows that the flag was set after the first signal went out: the
        // first entry says False, the second True.
        rig.Signal<SelectLetterSignal>().Dispatch(letter);

        Assert.Equal(["selected displayed=False", "selected displayed=True"], rig.Journal);
        Assert.True(letter.displayed);
    }

    /// <summary>
    /// A letter already read sends nothing. Otherwise it is shown as read before the answer, and a
    /// refusal takes that back with a second update. Success adds the unread count, which is 1
    /// because letter 2 is still unread, and the analytics; the non-paying user offer reports one
    /// event more.
    /// </summary>
    [Theory]
    [InlineData(LetterType.InfoLetter, true, "none", "", new string[0])]
    [InlineData(LetterType.InfoLetter, false, "refused", "updated read=True,updated read=False", new string[0])]
    [InlineData(LetterType.InfoLetter, false, "marked", "updated read=True,unread 1", new[] { "inbox.letterRead:InfoLetter" })]
    [InlineData(LetterType.NonPayingUserOffer, false, "marked", "updated read=True,unread 1", new[] { "npuOffer:letterShown:1", "inbox.letterRead:NonPayingUserOffer" })]
    public void MarkingALetterReadShowsItReadAtOnceAndOnlyASuccessCountsAndReports(LetterType type, bool read, string answer, string journal, string[] analytics)
    {
        var letter = new LetterVO { id = Id(1), letterType = type, read = read };
        rig.Letters.SetInbox([letter, new LetterVO { id = Id(2) }]);
        rig.Commands.Bind<SelectLetterSignal>().To<MarkLetterAsReadCommand>();

        rig.Signal<SelectLetterSignal>().Dispatch(letter);
        if (answer == "none")
        {
            Assert.Equal(0, rig.Inbox.Calls.Count("MarkLetterAsRead"));
        }
        else if (answer == "refused")
        {
            rig.Inbox.Calls.Last("MarkLetterAsRead").Refuse(RecordedCall.Code(500));
        }
        else
        {
            rig.Inbox.Calls.Last("MarkLetterAsRead").Succeed(letter);
        }

        Assert.Equal(journal, string.Join(",", rig.Journal));
        Assert.Equal(answer == "marked" || read, letter.read);
        // Values and data events are recorded in two separate lists, so their order relative to
        // each other is lost. Both sides are sorted before they are compared.
        var events = rig.Step.Analytics.DesignValues.Select(e => $"{e.Name}:{e.Value}")
            .Concat(rig.Step.Analytics.DesignData.Select(e => $"{e.Name}:{e.Data!["letterType"]}"));
        Assert.Equal(analytics.OrderBy(e => e, StringComparer.Ordinal), events.OrderBy(e => e, StringComparer.Ordinal));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheInboxLoadFillsTheModelOrStopsItsSequence(bool loads)
    {
        // The journal step is bound behind the load in a sequence, so its "next step" entry proves
        // that the load completed and released the sequence.
        rig.Commands.Bind<Larkspire.Game.Tests.mvcs.common.controller.StepSignal>().To<LoadInboxCommand>()
            .To<Larkspire.Game.Tests.mvcs.common.controller.JournalStep>().InSequence();
        rig.Injection.Bind<Larkspire.Game.Tests.mvcs.common.controller.StepSignal>().ToSingleton();
        using var log = new Larkspire.Game.Tests.util.LogCapture();

        rig.Signal<Larkspire.Game.Tests.mvcs.common.controller.StepSignal>().Dispatch();
        var call = rig.Inbox.Calls.Last("LoadLetters");
        if (loads)
        {
            call.Succeed(new List<LetterVO> { new() { id = Id(1) }, new() { id = Id(2), read = true } });
        }
        else
        {
            call.Refuse(new Dictionary<string, object?> { ["error"] = "timeout" });
        }

        Assert.Equal(loads ? ["inbox 2"] : [], rig.Journal);
        Assert.Equal(loads ? ["next step"] : [], rig.Step.Journal);
        Assert.Equal(loads ? 2 : 0, rig.Letters.inbox?.Count ?? 0);
        // Only the first line of the logged text is compared; whatever follows the line break is
        // left open.
        Assert.Equal(loads ? [] : ["Cannot load inbox"], log.At(com.quorvane.larkspire.util.GameLogLevel.Error).Select(text => text.Split('\n')[0]));
    }

    /// <summary>
    /// Writes the index as 24 hexadecimal digits, the length of an object id. Id(7) ends in 07 and
    /// Id(50) ends in 32, since the digits are not decimal.
    /// </summary>
    internal static ObjectId Id(int index) => ObjectId.FromString(index.ToString("x24", System.Globalization.CultureInfo.InvariantCulture))!;

    /// <summary>
    /// The names are those of the toast test's rows. "no sequence" has no arm of its own and falls
    /// to the last one, an instance with nothing set, as would a misspelt name.
    /// </summary>
    private static TutorialInstanceVO? Tutorial(string state) => state switch
    {
        "none" => null,
        "unfinished mandatory" => new TutorialInstanceVO { sequence = new TutorialSequenceVO { isMandatory = true } },
        "finished mandatory with a next sequence" => new TutorialInstanceVO
        {
            isFinished = true,
            sequence = new TutorialSequenceVO { isMandatory = true, nextSequence = new TutorialSequenceVO() },
        },
        "last mandatory finished" => new TutorialInstanceVO { isFinished = true, sequence = new TutorialSequenceVO { isMandatory = true } },
        "unfinished optional" => new TutorialInstanceVO { sequence = new TutorialSequenceVO() },
        _ => new TutorialInstanceVO(),
    };
}
