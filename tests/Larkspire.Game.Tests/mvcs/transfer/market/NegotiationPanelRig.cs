/*
 * Builds the club offer panel and the player offer panel side by side and drives them with their
 * real mediators over one shared FieldPlayerDetailModel. The constructor wires everything but does
 * not register the mediators; Open does that, after or before the negotiation is set, and then
 * dispatches Updated to both. What the panels send is written as short strings to Sent, in order,
 * while dialogs go to Dialogs. Player and Negotiation make the records to open, and Buttons turns
 * a row of buttons into one comparable string. Localization and OfferRangeUtil hold static state,
 * so both are set on construction and reset on disposal.
 */
using System.Text;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.season.model.impl;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.transfer.config;
using com.quorvane.larkspire.mvcs.transfer.model.impl;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.util;
using com.quorvane.larkspire.mvcs.transfer.view;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.mvcs.game.view.ui;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.transfer.market;

/// <summary>
/// Both panels of the player detail screen built from their template parts and driven by their mediators over the
/// screen model, with a pinned clock, recorded dialogs and a table whose texts are their keys.
/// </summary>
internal sealed class NegotiationPanelRig : IDisposable
{
    public const string Me = "5a0000000000000000000a01";
    /// <summary>
    /// The initiator of negotiations made with mine set to false, so that the user is on the
    /// receiving side.
    /// </summary>
    public const string Other = "5a0000000000000000000a02";

    public readonly PinnedGameClock Clock = new();
    public readonly RecordedDialogs Dialogs = new();
    public readonly FieldPlayerDetailModel Detail = new();
    /// <summary>
    /// Both mediators hold this same signal, so one dispatch reaches both panels.
    /// </summary>
    public readonly NegotiationUpdatedSignal Updated = new();
    public readonly ClubVO MyClub = new() { id = "6b0000000000000000000b01", updateTimeStamp = 1 };
    public readonly ClubVO Seller = new() { id = "6b0000000000000000000b02", isNpc = true, updateTimeStamp = 1 };
    public readonly SeasonVO Season = new() { id = "5e0000000000000000000e01", updateTimeStamp = 1 };
    public readonly ConfigurationModel Configuration = new();
    public readonly DirectTransferModel DirectTransfers = new();
    /// <summary>
    /// A journal of outgoing signals; its order is the order of dispatch, and an empty list means
    /// that none of the signals listened to below was sent.
    /// </summary>
    public readonly List<string> Sent = [];

    public NegotiationPanelRig(params string[] keys)
    {
        Localization.ResetForTests();
        var table = new StringBuilder("KEY,English\n");
        foreach (var key in keys)
        {
            // Each text is exactly its key, with no placeholder, so parameters do not show up in
            // captions. As nothing is quoted, a key must not contain a comma or a line break.
            table.Append(key).Append(',').Append(key).Append('\n');
        }

        Localization.LoadCSV(Encoding.UTF8.GetBytes(table.ToString()), false);
        // This is a static field, so a configuration set by an earlier test would otherwise shift
        // the offer ranges here.
        OfferRangeUtil.transferConfiguration = new TransferPropertyVO();
        DirectTransfers.configurationModel = Configuration;
        var atlas = UiStyleAtlas.Build();
        var players = new PlayerModel { MyPlayer = new PlayerVO { id = Me } };
        var clubs = new ClubModel { MyClub = MyClub };
        var back = new SwitchMenuBackSignal();
        // Both mediators share this signal and the abort signal, so an entry "back" or "abort"
        // does not tell which panel sent it.
        back.AddListener(_ => Sent.Add("back"));
        // Has no listener, so changing the sellable state leaves no entry in Sent.
        var sellable = new SetFieldPlayerSellableStateSignal();
        var abort = new AbortNegotiationSignal();
        abort.AddListener(_ => Sent.Add("abort"));
        var clubOffer = new SendClubOfferSignal();
        // An offer of 4,500,000 is recorded as "club offer 4500000".
        clubOffer.AddListener(offer => Sent.Add("club offer " + offer.currency1));
        var agree = new AgreeClubDealSignal();
        agree.AddListener(() => Sent.Add("agree"));
        var playerOffer = new SendFieldPlayerOfferSignal();
        // Writes salary amount, duration, promise and fee in that order; terms equal to the
        // default claims of Negotiation read "contract 200000 2 rotation 0".
        playerOffer.AddListener((_, offer) => Sent.Add($"contract {offer.currency1} {offer.contractDuration} {offer.promise} {offer.transferFee}"));
        var sign = new SignContractSignal();
        // Records only the price; the first argument is dropped.
        sign.AddListener((_, price) => Sent.Add("sign " + price));

        ClubView = NegotiationPanelParts.ClubOffer(new SceneObject("ClubPlace"), atlas, 1000, 400);
        PlayerView = NegotiationPanelParts.PlayerOffer(new SceneObject("PlayerPlace"), atlas, 1000, 400);
        // One frame of zero length passes over the bare views before a mediator is attached to
        // either.
        Clock.Engine.Step(0f);
        // The tuples below pair targets with values by position, so both sides must be kept in the
        // same order. Detail and Updated are shared with the player panel, whereas each mediator
        // gets a fieldPlayerChangedSignal of its own.
        ClubMediator = ClubView.SceneObject.AddComponent<ClubOfferMediator>();
        (ClubMediator.view, ClubMediator.fieldPlayerDetailModel, ClubMediator.fieldPlayerChangedSignal, ClubMediator.negotiationUpdatedSignal) =
            (ClubView, Detail, new FieldPlayerChangedSignal(), Updated);
        (ClubMediator.playerModel, ClubMediator.clubModel, ClubMediator.sendClubOfferSignal, ClubMediator.sendClubCaimsSignal) = (players, clubs, clubOffer, new SendClubCaimsSignal());
        (ClubMediator.abortNegotiationSignal, ClubMediator.agreeClubDealSignal, ClubMediator.switchMenuBackSignal, ClubMediator.setFieldPlayerSellableStateSignal) =
            (abort, agree, back, sellable);
        ClubMediator.messageFactory = Dialogs;
        PlayerMediator = PlayerView.SceneObject.AddComponent<FieldPlayerOfferMediator>();
        (PlayerMediator.view, PlayerMediator.fieldPlayerDetailModel, PlayerMediator.fieldPlayerChangedSignal, PlayerMediator.negotiationUpdatedSignal) =
            (PlayerView, Detail, new FieldPlayerChangedSignal(), Updated);
        (PlayerMediator.sendFieldPlayerOfferSignal, PlayerMediator.signContractSignal, PlayerMediator.abortNegotiationSignal, PlayerMediator.playerModel) =
            (playerOffer, sign, abort, players);
        (PlayerMediator.clubModel, PlayerMediator.switchMenuBackSignal, PlayerMediator.seasonModel, PlayerMediator.setFieldPlayerSellableStateSignal) =
            (clubs, back, new SeasonModel { Current = Season }, sellable);
        (PlayerMediator.directTransferModel, PlayerMediator.updateDirectTransferCountSignal, PlayerMediator.directTransferCountUpdateSignal) =
            (DirectTransfers, new UpdateDirectTransferCountForClubInititorAndOwnerSignal(), new DirectTransferCountUpdateSignal());
        // No listener answers this request, so the direct transfer counts stay as the test left
        // them in DirectTransfers.
        PlayerMediator.loadDirectTransferCountSignal = new LoadDirectTransferCountSignal();
        PlayerMediator.messageFactory = Dialogs;
    }

    public ClubOfferView ClubView { get; }

    public FieldPlayerOfferView PlayerView { get; }

    public ClubOfferMediator ClubMediator { get; }

    public FieldPlayerOfferMediator PlayerMediator { get; }

    /// <summary>
    /// Gives a player of the Seller with two contract years left, a new object with the same id on
    /// each call; the change runs last and overrides the defaults.
    /// </summary>
    public FieldPlayerVO Player(Action<FieldPlayerVO>? change = null)
    {
        var player = new FieldPlayerVO
        {
            id = "6a00000000000000000000a1", lastName = "Varga", club = Seller, age = 24, maxAge = 34, marketValue = 4_000_000, contractRemainingDuration = 2,
            updateTimeStamp = 1,
        };
        change?.Invoke(player);
        return player;
    }

    /// <summary>
    /// The mine flag switches both the initiating account and the initiating club: true gives Me
    /// and MyClub, false gives Other and Seller. By default the club offers 4,500,000 against a
    /// claim of 5,000,000, so the two sides have not met yet. The change runs last and may replace
    /// any of this.
    /// </summary>
    public NegotiationVO Negotiation(FieldPlayerVO player, NegotiationState state, bool mine = true, Action<NegotiationVO>? change = null)
    {
        var negotiation = new NegotiationVO
        {
            id = "6c00000000000000000000c1", fieldPlayer = player, initiatorId = mine ? Me : Other, initiatorClubId = mine ? MyClub.id : Seller.id, state = state,
            clubOffer = new ClubContractTermsVO { currency1 = 4_500_000 }, clubClaims = new ClubContractTermsVO { currency1 = 5_000_000 },
            fieldPlayerClaims = new FieldPlayerContractTermsVO { currency1 = 200_000, contractDuration = 2, promise = FieldPlayerPromise.rotation, transferFee = 0 },
            updateTimeStamp = 1,
        };
        change?.Invoke(negotiation);
        return negotiation;
    }

    /// <summary>The negotiation becomes the screen's, then both panels register and hear of it.</summary>
    public void Open(NegotiationVO negotiation, bool registerFirst = false)
    {
        // The player is set before either order of registration, so the mediators find one in
        // OnRegister even when the negotiation is still missing.
        Detail.fieldplayer = negotiation.fieldPlayer;
        // With registerFirst the mediators start without this negotiation and learn of it only
        // through Updated; otherwise they already find it in Detail when they register.
        if (registerFirst)
        {
            Register();
        }

        Detail.negotiation = negotiation;
        if (!registerFirst)
        {
            Register();
        }

        // Dispatched in both orders, so with the default order the panels meet the same
        // negotiation twice: at registration and here.
        Updated.Dispatch(negotiation);
        Clock.Engine.Step(0f);
    }

    /// <summary>
    /// Does not guard against repetition: each call runs OnRegister again on both mediators, and
    /// Open makes such a call every time.
    /// </summary>
    public void Register()
    {
        ClubMediator.OnRegister();
        PlayerMediator.OnRegister();
    }

    /// <summary>The shown buttons' captions in order, a price after a colon.</summary>
    public static string Buttons(UIDynamicActionButtons? row) =>
        row is null ? "" : string.Join(' ', row.buttons.Where(b => b!.SceneObject.ActiveSelf).Select(b =>
        {
            // Hidden buttons are already filtered out. A shown one must have a "Caption" child
            // with a label, or the helper throws instead of returning a partial string.
            var caption = b!.SceneObject.Transform.Find("Caption")!.SceneObject.GetComponent<UiLabel>()!.Text;
            var price = b.SceneObject.GetComponent<UIActionButtonPriceRenderer>()!;
            // A price in manager points takes precedence over a price in currency, and a button
            // showing neither gets no colon. A caption "sign" priced at 10 points reads "sign:10",
            // and next to a free "abort" the row reads "sign:10 abort".
            var shown = price.priceLabelManagerPointsObject!.ActiveSelf ? ":" + price.priceLabelManagerPoints!.Text : price.priceLabelObject!.ActiveSelf ? ":" + price.priceLabel!.Text : "";
            return caption + shown;
        }));

    public void Dispose()
    {
        // Puts a fresh configuration back, so that values a test changed do not reach the next
        // user of the static field.
        OfferRangeUtil.transferConfiguration = new TransferPropertyVO();
        Clock.Dispose();
        Localization.ResetForTests();
    }
}
