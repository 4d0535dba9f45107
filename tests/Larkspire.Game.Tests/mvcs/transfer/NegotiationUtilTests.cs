/*
 * Checks how lists of negotiations are split and what happens when a manager ends one. The first
 * test runs the two filters over one small list. The others call the cancel handler, which puts
 * its question through the recording dialogs; where a dialog is shown, the test plays the
 * manager's answer itself. The caller's callback and both signals write to one journal, so the
 * expected strings check the order of the effects as well as which ones occurred.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.util;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.mvcs.game.view.ui;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.transfer;

/// <summary>The filters of negotiation lists and the question how to end a negotiation.</summary>
public sealed class NegotiationUtilTests : IDisposable
{
    private const long NowMs = 1_772_366_400_000;

    private static readonly ObjectId MyClubId = ObjectId.FromString("6c0000000000000000000c01")!;
    private static readonly ObjectId OtherClubId = ObjectId.FromString("6c0000000000000000000c02")!;

    /// <summary>
    /// The theory gives a listing's end as an offset from NowMs, so its 0 and -1 ms cases fall on
    /// the two sides of the limit only while the engine's time is this same instant.
    /// </summary>
    private readonly HeadlessEngine engine = EngineAt.Millis(NowMs);
    private readonly RecordedDialogs dialogs = new();
    private readonly Signal<NegotiationVO> abortSignal = new();
    private readonly Signal<FieldPlayerVO, bool> unsellableSignal = new();
    private readonly List<string> heard = [];
    private readonly ClubVO myClub = new() { id = MyClubId };

    public NegotiationUtilTests()
    {
        abortSignal.AddListener(_ => heard.Add("abort"));
        unsellableSignal.AddListener((_, sellable) => heard.Add("sellable " + sellable));
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void ExtensionsAreThoseOfOneClubTwoNoneIdsIncludedAndTheStateFilterKeepsTheOrder()
    {
        // The owner id is parsed again from text, so this counts as an extension only if ids are
        // compared by value.
        var extension = new NegotiationVO { initiatorClubId = MyClubId, ownerClubId = ObjectId.FromString(MyClubId.ToString()), state = NegotiationState.open };
        var unnamed = new NegotiationVO { state = NegotiationState.clubOfferSend };
        var transfer = new NegotiationVO { initiatorClubId = MyClubId, ownerClubId = OtherClubId, state = NegotiationState.open };
        // One id set and the other null is still a mismatch, so this belongs with the transfers,
        // unlike the unnamed negotiation where both are null.
        var halfNamed = new NegotiationVO { initiatorClubId = MyClubId, state = NegotiationState.open };
        List<NegotiationVO> all = [extension, unnamed, transfer, halfNamed];

        Assert.Equal([extension, unnamed], NegotiationUtil.FilterContractExtendsion(all, true));
        Assert.Equal([transfer, halfNamed], NegotiationUtil.FilterContractExtendsion(all, false));
        Assert.Equal([extension, transfer, halfNamed], NegotiationUtil.FilterByState(all, NegotiationState.open));
    }

    // Who started it, whose player he is, his listing's end from now (none: not listed), the answer, then the
    // dialog asked and what the answer dispatched after the caller's callback.
    [Theory]
    [InlineData("mine", "other", null, true, "plain", "callback,abort")]
    [InlineData("mine", "mine", null, false, "plain", "")]
    [InlineData("other", "mine", 0L, true, "plain", "callback,abort")]
    [InlineData("other", "other", null, true, "plain", "callback,abort")]
    [InlineData("other", "mine", -1L, true, "unsellable", "callback,sellable False,abort")]
    [InlineData("other", "mine", null, false, "unsellable", "callback,abort")]
    public void AnotherClubSeekingMyUnlistedPlayerAsksAboutUnsellableAndEveryOtherCaseOnlyConfirms(string initiator, string owner, long? listedUntilFromNow,
        bool yes, string dialog, string expected)
    {
        // With an offset of 0 the listing ends exactly at NowMs and he still counts as listed,
        // giving the plain dialog; at -1 it ended a millisecond ago and the unsellable question
        // comes up.
        var player = new FieldPlayerVO
        {
            club = new ClubVO { id = owner == "mine" ? MyClubId : OtherClubId },
            onTransferListEndTimeStamp = listedUntilFromNow is { } end ? NowMs + end : null,
        };
        var negotiation = new NegotiationVO { fieldPlayer = player, initiatorClubId = initiator == "mine" ? MyClubId : OtherClubId };

        NegotiationUtil.OnCancelNegotiationClicked(negotiation, myClub, abortSignal, unsellableSignal, () => heard.Add("callback"), dialogs);
        // Saying no differs by dialog: the plain one then leaves the journal empty, while the
        // unsellable one still runs the callback and the abort and only leaves out the sellable
        // signal.
        var shown = Assert.Single(dialogs.Shown);
        (yes ? shown.Confirm : shown.Cancel)?.Invoke();

        var (body, headline) = dialog == "plain"
            ? (NegotiationUtil.CONFIRM_BODY, NegotiationUtil.CONFIRM_HEADLINE)
            : (NegotiationUtil.UNSELLABLE_BODY, NegotiationUtil.UNSELLABLE_HEADLINE);
        Assert.Equal(("decision", Localization.Get(body), Localization.Get(headline)), (shown.Kind, shown.Text, shown.Headline));
        Assert.Equal(expected, string.Join(",", heard));
    }

    [Fact]
    public void WithoutANegotiationOrItsPlayerNothingIsAskedAndAWarningSaysWhich()
    {
        using var log = new LogCapture();

        // The negotiation exists but has no player, so the log line must read False for the first
        // and True for the second.
        NegotiationUtil.OnCancelNegotiationClicked(new NegotiationVO(), myClub, abortSignal, unsellableSignal, null, dialogs);

        Assert.Empty(dialogs.Shown);
        Assert.Contains("Cannot handle OnCancelNegotiationClicked: negotiation null: False fp null: True", log.At(GameLogLevel.Warning));
    }
}
