/*
 * Tests the opening of the detail screen and a contract signing against scripted backend replies.
 * The constructor binds the commands on a NegotiationRig, empties the detail model and gives it a
 * screen object. Each test scripts a reply, dispatches a signal and then steps the rig so that the
 * reply arrives. Closing the screen between the dispatch and the steps is how a late reply is
 * produced. Results are read from the rig's journal, its sent requests and its models.
 */
using com.quorvane.larkspire.mvcs.transfer.config;
using com.quorvane.larkspire.mvcs.transfer.controller;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.transfer.detail;

/// <summary>Opening the detail screen over a scripted backend: the player, then the negotiation it shows; and replies that outlive the screen.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class FieldPlayerDetailLoadingTests : IDisposable
{
    private readonly NegotiationRig rig = new();
    /// <summary>
    /// The model points to this object as its screen; a test deactivates or destroys it to play a
    /// closed screen.
    /// </summary>
    private readonly SceneObject screen = new("Detail");

    public FieldPlayerDetailLoadingTests()
    {
        // Runs in sequence because the loading command works on the player that the first command
        // sets.
        rig.Commands.Bind<InitFieldPlayerDetailSignal>().To<InitFieldPlayerDetailCommand>().To<LoadFieldPlayerContractRequirementsCommand>().InSequence();
        rig.Commands.Bind<SignContractSignal>().To<SignFieldPlayerContractCommand>();
        // The rig has no binding for this signal, so it must be bound before the next line asks
        // for it.
        rig.Rig.Binder.Bind<FieldPlayerChangedSignal>().ToValue(new FieldPlayerChangedSignal());
        rig.Signal<FieldPlayerChangedSignal>().AddListener(player => rig.Journal.Add($"player {player.id}"));
        // The rig starts with both filled in. Clearing them means that whatever a test finds here
        // later was put there by the commands.
        rig.Detail.negotiation = null;
        rig.Detail.fieldplayer = null;
        rig.Detail.screen = screen;
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Falls back to the key when there is no text, so the expected strings can be built even
    /// without a loaded table.
    /// </summary>
    private static string T(string key) => Localization.Get(key) ?? key;

    private static readonly string LoadError = "error " + T(LoadFieldPlayerContractRequirementsCommand.LoadErrorHeadlineKey) + "|"
        + T(LoadFieldPlayerContractRequirementsCommand.LoadErrorBodyKey);

    // With a negotiation or not, direct, what the backend answers, whether the screen is still shown, the request, the journal.
    [Theory]
    [InlineData(true, false, "one", true, "getNegotiationsByIds|listWrapper={\"negotiationIds\":[{\"$oid\":\"" + NegotiationRig.NegotiationId + "\"}]}",
        "player " + NegotiationRig.PlayerId + ";negotiation 0 after 1 sent")]
    [InlineData(true, false, "none", true, "getNegotiationsByIds", "player " + NegotiationRig.PlayerId)]
    [InlineData(false, true, "one", true, "getFieldPlayerNegotiationStatus|fieldplayerId={\"$oid\":\"" + NegotiationRig.PlayerId + "\"};directPurchase=1",
        "player " + NegotiationRig.PlayerId + ";negotiation 0 after 1 sent")]
    [InlineData(false, false, "one", true, "getFieldPlayerNegotiationStatus|directPurchase=0", "player " + NegotiationRig.PlayerId + ";negotiation 0 after 1 sent")]
    [InlineData(false, false, "none", true, "getFieldPlayerNegotiationStatus", "player " + NegotiationRig.PlayerId)]
    [InlineData(false, false, "error", true, "getFieldPlayerNegotiationStatus", "player " + NegotiationRig.PlayerId + ";@LoadError;back")]
    [InlineData(true, false, "error", false, "getNegotiationsByIds", "player " + NegotiationRig.PlayerId)]
    public void OpeningSetsThePlayerThenLoadsTheNegotiationItShows(bool withNegotiation, bool direct, string answer, bool stillShown, string request, string expected)
    {
        // The part before the first bar is the event key; after it come the expected attributes,
        // parted by semicolons. "getFieldPlayerNegotiationStatus|directPurchase=0" thus asks for
        // that event with directPurchase 0, and a row without a bar checks the event alone.
        var eventKey = request.Split('|')[0];
        if (answer == "error")
        {
            rig.Refuse(eventKey, 500);
        }
        else
        {
            // The reply says 9 points while the setup below says 2, which shows at the end whose
            // value was kept.
            var data = NegotiationRig.NegotiationData().AddNumber("managerPoints", 9);
            // One reply serves both events, as it holds the negotiation as a single object and
            // also as a list. The "none" reply has an empty list and no single object.
            rig.Answer(eventKey, answer == "one"
                ? new RequestData().AddObject("negotiation", data).AddObjectList("negotiations", [data])
                : new RequestData().AddObjectList("negotiations", []));
        }

        var setup = new FieldPlayerDetailSetup
        {
            fieldPlayer = rig.Player, directPurchase = direct, managerPoints = 2,
            negotiation = withNegotiation ? new NegotiationVO { id = NegotiationRig.NegotiationId } : null,
        };
        using var log = new LogCapture();

        rig.Signal<InitFieldPlayerDetailSignal>().Dispatch(setup);
        // The request is already under way, but its reply is delivered only by the steps below, so
        // it finds the screen hidden.
        if (!stillShown)
        {
            screen.SetActive(false);
        }

        rig.Rig.Steps();
        // Presses the button of each error dialog; the "back" entry expected after the load error
        // depends on it.
        rig.Dialogs.Callbacks.ForEach(press => press());

        Assert.Same(rig.Player, rig.Detail.fieldplayer);
        var sent = Assert.Single(rig.Rig.Transport.SentRequests).Data;
        Assert.Equal(eventKey, sent.GetString("eventKey"));
        foreach (var pair in request.Split('|').Skip(1).SelectMany(part => part.Split(';')))
        {
            // Cuts at the first equals sign only, so a value may contain more of them. Nested
            // objects are compared as JSON and plain values as culture-independent text.
            var (key, value) = (pair[..pair.IndexOf('=', StringComparison.Ordinal)], pair[(pair.IndexOf('=', StringComparison.Ordinal) + 1)..]);
            Assert.Equal(value, sent[key] is BackendData nested ? nested.ToJson() : Convert.ToString(sent[key], System.Globalization.CultureInfo.InvariantCulture));
        }

        Assert.Equal(expected.Replace("@LoadError", LoadError, StringComparison.Ordinal).Split(';'), rig.Journal);
        // The reply must end up in the record the rig already holds for this id; without a
        // negotiation in the reply the model stays empty.
        Assert.Equal(answer == "one" ? rig.Negotiation : null, rig.Detail.negotiation);
        if (answer == "one")
        {
            // A negotiation that was passed in takes the 9 points of the reply, while one found by
            // its player gets the 2 points of the setup.
            Assert.Equal(withNegotiation ? 9 : 2, rig.Negotiation.managerPoints);
        }

        // The failure is logged once even when the screen is hidden; only the dialog and the way
        // back are left out then.
        Assert.Equal(answer == "error" ? 1 : 0, log.At(GameLogLevel.Error).Count(line => line.StartsWith(LoadFieldPlayerContractRequirementsCommand.ERROR_PREFIX, StringComparison.Ordinal)));
    }

    [Fact]
    public void ASigningWhoseScreenClosedWhileItsReplyWasPendingIsStillHandled()
    {
        // Puts the negotiation at an accepted player offer, with the own club as owner and
        // initiator alike and the player already in it.
        rig.Detail.negotiation = rig.Negotiation;
        rig.Detail.fieldplayer = rig.Player;
        rig.Negotiation.state = NegotiationState.fieldplayerOfferAccepted;
        rig.Negotiation.ownerClubId = rig.MyClub.id;
        rig.Negotiation.initiatorClubId = rig.MyClub.id;
        rig.Player.club = rig.MyClub;
        rig.Answer("signFieldPlayerContract", new RequestData().AddObject("fieldPlayer", NegotiationRig.PlayerData(NegotiationRig.MyClubId)));

        rig.Signal<SignContractSignal>().Dispatch(rig.Player, 0);
        // Destroyed after the dispatch and before the steps, so the reply comes in when the screen
        // no longer exists.
        EngineObject.DestroyImmediate(screen);
        rig.Rig.Steps();

        // The first entry was made with nothing sent yet, so the new state is announced ahead of
        // the request. The entries after it must appear although the screen is gone.
        Assert.Equal(["negotiation 13 after 0 sent", "player updated", "back", "player updated"], rig.Journal);
        // The rig starts with an empty squad, so the player can only have got here through the
        // signing.
        Assert.Equal([rig.Player], rig.Squads.MySquad!.fieldPlayers);
        Assert.Contains("design:fieldPlayer.signContract", rig.Analytics.Calls);
    }
}
