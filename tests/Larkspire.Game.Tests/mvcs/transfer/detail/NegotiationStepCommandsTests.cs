/*
 * Runs the commands for club offer, club claims, club agreement, player contract offer and abort
 * through their signals, using the models and scripted backend of NegotiationRig. The constructor
 * ties each signal to its command. The theory takes a row of Steps, scripts the reply, lets Run
 * dispatch the signal and steps the rig, then compares events, journal, analytics and stored
 * manager actions. In each row the new state is announced before a request goes out. Two further
 * tests cover what remains of a refused offer and how placeholder claims are drawn.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.Utility;
using com.quorvane.larkspire.mvcs.transfer.config;
using com.quorvane.larkspire.mvcs.transfer.controller;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.transfer.detail;

/// <summary>The five negotiation steps over a scripted backend: the provisional state, the event, the dialogs.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class NegotiationStepCommandsTests : IDisposable
{
    private readonly NegotiationRig rig = new();

    public NegotiationStepCommandsTests()
    {
        rig.Commands.Bind<SendClubOfferSignal>().To<SendClubOfferCommand>();
        rig.Commands.Bind<SendClubCaimsSignal>().To<SencClubClaimsCommand>();
        rig.Commands.Bind<AgreeClubDealSignal>().To<AgreeClubDealCommand>();
        rig.Commands.Bind<SendFieldPlayerOfferSignal>().To<MakeFieldPlayerContractofferCommand>();
        rig.Commands.Bind<AbortNegotiationSignal>().To<AbortNegotiationCommand>();
    }

    public void Dispose() => rig.Dispose();

    private static string T(string key) => Localization.Get(key) ?? key;

    /// <summary>
    /// These messages come without a headline, so nothing stands between "info " and the bar.
    /// </summary>
    private static readonly string OfferSent = "info |" + T("toast_negotiation_offer_send");
    private static readonly string Aborted = "info |" + T("toast_negitiation_aborted");

    // Step, state before, manager points, with an id, the error code of the reply (0 for success), the event sent,
    // and the journal: the provisional announcement comes before anything is sent.
    public static TheoryData<string, NegotiationState, int, bool, int, string, string> Steps => new()
    {
        { "offer", NegotiationState.open, 0, true, 0, "SendClubOffer", "negotiation 1 after 0 sent;" + OfferSent + ";negotiation 1 after 1 sent" },
        { "offer", NegotiationState.open, 2, true, 0, "SendClubOfferForManagerPoints", "negotiation 1 after 0 sent;" + OfferSent + ";negotiation 1 after 1 sent" },
        { "offer", NegotiationState.clubClaimsUpdated, 5, true, 0, "SendClubOffer", "negotiation 1 after 0 sent;" + OfferSent + ";negotiation 1 after 1 sent" },
        { "offer", NegotiationState.open, 2, true, 9004, "SendClubOfferForManagerPoints", "negotiation 1 after 0 sent;error "
            + T("dialog_headline_manager_actions_generic_points_insufficient") + "|" + T("dialog_body_manager_actions_generic_points_insufficient") },
        { "offer", NegotiationState.open, 2, true, 1101, "SendClubOfferForManagerPoints", "negotiation 1 after 0 sent;error "
            + T("dialog_headline_manager_actions_generic_already_used") + "|" + T("dialog_body_manager_actions_generic_already_used") },
        { "claims", NegotiationState.clubOfferSend, 0, true, 0, "sendClubClaims", "negotiation 3 after 0 sent;negotiation 3 after 1 sent" },
        { "agree", NegotiationState.clubClaimsUpdated, 0, true, 0, "agreeClubDeal", "negotiation 10 after 0 sent;negotiation 10 after 1 sent" },
        { "contract", NegotiationState.clubNegotiationFinished, 0, true, 0, "makeFieldPlayerOffer", "negotiation 9 after 0 sent;" + OfferSent },
        { "contract", NegotiationState.fieldplayerOfferDeclined, 0, true, 500, "makeFieldPlayerOffer", "negotiation 9 after 0 sent;error "
            + T("dialog_headline_error_send_offer") + "|" + T("dialog_body_error_send_offer") + ";negotiation 9 after 1 sent" },
        { "abort", NegotiationState.clubOfferSend, 0, true, 0, "abortNegotiation", "negotiation 8 after 0 sent;negotiation 8 after 1 sent;" + Aborted },
        { "abort", NegotiationState.open, 0, false, 0, "", "negotiation 12 after 0 sent;" + Aborted },
    };

    /// <summary>
    /// The rows also fix when points count: 2 points in state open send
    /// SendClubOfferForManagerPoints, while 5 points in clubClaimsUpdated still send the plain
    /// SendClubOffer.
    /// </summary>
    [Theory]
    [MemberData(nameof(Steps))]
    public void EachStepShowsItsStateBeforeSendingAndHandlesTheReply(string step, NegotiationState before, int managerPoints, bool withId, int error,
        string expectedEvent, string expected)
    {
        // A negotiation without an id is used by the second abort row, which expects no request at
        // all, only the new state and the message.
        var negotiation = withId ? rig.Negotiation : new NegotiationVO { fieldPlayer = rig.Player };
        negotiation.state = before;
        negotiation.managerPoints = managerPoints;
        // Only the abort signal carries the negotiation; the offer, claims and agree signals do
        // not, so their commands depend on the one in the detail model.
        rig.Detail.negotiation = negotiation;
        // Rows with an empty event name script nothing, because nothing may be sent.
        if (expectedEvent.Length > 0 && error == 0)
        {
            // Every successful reply brings a manager action, whatever the step, so the last
            // assertion can show that it is stored only for an offer made with points.
            rig.Answer(expectedEvent, new RequestData().AddObject("negotiation", NegotiationRig.NegotiationData())
                .AddObject("managerAction", new RequestData().AddObject("_id", NegotiationRig.Oid("6e00000000000000000000b1")).AddString("type", "increasePressureOnOtherClub")));
        }
        else if (expectedEvent.Length > 0)
        {
            rig.Refuse(expectedEvent, error);
        }

        using var log = new LogCapture();
        Run(step, negotiation);
        rig.Rig.Steps();

        // Compares the whole list, so a second or repeated request fails the test too.
        Assert.Equal(expectedEvent.Length > 0 ? [expectedEvent] : [], rig.SentEvents);
        // The semicolon separates journal entries here, so a localized text containing one would
        // be split and no longer match.
        Assert.Equal(expected.Split(';'), rig.Journal);
        // Only an offer that succeeded is tracked; a refused offer and the other steps must leave
        // the analytics empty.
        Assert.Equal(step == "offer" && error == 0 ? ["design:behaviour:sendClubOffer:success"] : [], rig.Analytics.Calls);
        Assert.Equal(expectedEvent == "SendClubOfferForManagerPoints" && error == 0 ? 1 : 0, rig.ManagerActions.GetAll().Count);
    }

    [Fact]
    public void AFailedContractOfferClearsTheOfferAndStaysSentWhileAFailedClubOfferKeepsIts()
    {
        // Refusals are kept per event, so both can be scripted up front and used one after the
        // other.
        rig.Refuse("makeFieldPlayerOffer", 500);
        rig.Refuse("SendClubOffer", 500);
        rig.Negotiation.state = NegotiationState.clubNegotiationFinished;

        rig.Signal<SendFieldPlayerOfferSignal>().Dispatch(rig.Player, new FieldPlayerContractTermsVO { currency1 = 900_000 });
        rig.Rig.Steps();

        // The refused offer is taken off the negotiation, yet the state set before sending is not
        // rolled back.
        Assert.Null(rig.Negotiation.fieldPlayerOffer);
        Assert.Equal(NegotiationState.fieldplayerOfferSend, rig.Negotiation.state);

        // Set by hand so that the same negotiation can go on with a club offer.
        rig.Negotiation.state = NegotiationState.betterOfferNeeded;
        rig.Signal<SendClubOfferSignal>().Dispatch(new ClubContractTermsVO { currency1 = 1_300_000 });
        rig.Rig.Steps();

        // In contrast to the contract offer above, the refused club offer stays on the negotiation
        // with its 1,300,000.
        Assert.Equal(1_300_000, rig.Negotiation.clubOffer!.currency1);
        Assert.Equal(NegotiationState.clubOfferSend, rig.Negotiation.state);
    }

    [Fact]
    public void AgreeingDrawsThePlaceholderClaimsFromTheEnginesGlobalGeneratorInOrder()
    {
        rig.Answer("agreeClubDeal", new RequestData());
        Rng.InitState(4711);
        // Draws the three values with the ranges and in the order expected of the command. The
        // generator is one running sequence, so a changed order would give other numbers from the
        // same seed.
        var expected = (Promise: Rng.Range(0, 4), Duration: Rng.Range(1, 5), Salary: Rng.Range(500_000, 5_000_000));
        // Seeds again, so the command starts at the same point of the sequence as the draws above.
        Rng.InitState(4711);

        rig.Signal<AgreeClubDealSignal>().Dispatch();

        // The rig has not been stepped, so the claims must be there as soon as the dispatch
        // returns and cannot come from the reply.
        var claims = rig.Negotiation.fieldPlayerClaims!;
        // An empty stack shows that the command left no saved generator state behind.
        Assert.Equal(0, RandomStateStack.Count);
        // The transfer fee is not drawn and must be 0; the salary is widened to long to match the
        // type of currency1.
        Assert.Equal(((FieldPlayerPromise)expected.Promise, expected.Duration, (long)expected.Salary, 0L),
            (claims.promise, claims.contractDuration, claims.currency1, claims.transferFee));
        // Tries 200 seeds against the limits. The upper bound of each range is exclusive, so a
        // duration drawn from 1 to 5 is at most 4, and a salary stays below 5,000,000.
        for (var seed = 0; seed < 200; seed++)
        {
            Rng.InitState(seed);
            var drawn = AgreeClubDealCommand.PlaceholderClaims();
            Assert.InRange((int)drawn.promise, 0, 3);
            Assert.InRange(drawn.contractDuration, 1, 4);
            Assert.InRange(drawn.currency1, 500_000, 4_999_999);
        }
    }

    /// <summary>
    /// Turns the step name of a row into its signal. The amounts are arbitrary for the theory,
    /// which compares none of them.
    /// </summary>
    private void Run(string step, NegotiationVO negotiation)
    {
        switch (step)
        {
            case "offer":
                rig.Signal<SendClubOfferSignal>().Dispatch(new ClubContractTermsVO { currency1 = 1_200_000 });
                break;
            case "claims":
                rig.Signal<SendClubCaimsSignal>().Dispatch(new ClubContractTermsVO { currency1 = 1_500_000 });
                break;
            case "agree":
                rig.Signal<AgreeClubDealSignal>().Dispatch();
                break;
            case "contract":
                rig.Signal<SendFieldPlayerOfferSignal>().Dispatch(rig.Player, new FieldPlayerContractTermsVO { currency1 = 900_000, contractDuration = 2 });
                break;
            // Takes "abort" and any name not listed above, so a misspelt step in a row would run
            // as an abort.
            default:
                rig.Signal<AbortNegotiationSignal>().Dispatch(negotiation);
                break;
        }
    }
}
