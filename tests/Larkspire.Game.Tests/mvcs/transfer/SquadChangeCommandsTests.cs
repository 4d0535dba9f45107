/*
 * Dispatches the sold, joined and removed signals to their commands over club, squad, transfer,
 * chemistry and statistics models, then checks what changed. The constructor puts models and
 * listened signals into one binder, from which the commands get them. The listeners share one
 * journal, heard, whose entries stand in the order in which the signals fired; dialogs are
 * recorded apart from it. Time stamps checked later start at 1, so that a command clearing one to
 * null can be seen.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.clubStatistic.model.api;
using com.quorvane.larkspire.mvcs.clubStatistic.model.impl;
using com.quorvane.larkspire.mvcs.clubStatistic.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.model.api;
using com.quorvane.larkspire.mvcs.game.model.impl;
using com.quorvane.larkspire.mvcs.lineup.config;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.overlay.config;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using com.quorvane.larkspire.mvcs.squad.config;
using com.quorvane.larkspire.mvcs.squad.model.api;
using com.quorvane.larkspire.mvcs.squad.model.impl;
using com.quorvane.larkspire.mvcs.squad.model.vo;
using com.quorvane.larkspire.mvcs.squadDynamic.config;
using com.quorvane.larkspire.mvcs.squadDynamic.model.api;
using com.quorvane.larkspire.mvcs.squadDynamic.model.impl;
using com.quorvane.larkspire.mvcs.transfer.config;
using com.quorvane.larkspire.mvcs.transfer.controller;
using com.quorvane.larkspire.mvcs.transfer.model.api;
using com.quorvane.larkspire.mvcs.transfer.model.impl;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.mvcs.game.view.ui;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.transfer;

/// <summary>The squads and the transfer list after a sale, a signing and a departure, as the game context binds their commands.</summary>
public sealed class SquadChangeCommandsTests
{
    private readonly InjectionBinder binder = new();
    private readonly SignalCommandBinder commands;
    private readonly ClubModel clubs = new();
    private readonly SquadModel squads = new() { squadUpdatedSignal = new SquadUpdatedSignal() };
    private readonly TransferModel transfers = new() { transfersUpdatedSignal = new TransfersUpdatedSignal() };
    private readonly SquadDynamicModel dynamics = new() { SquadDynamicUpdated = new SquadDynamicsUpdatedSignal() };
    private readonly ClubStatisticModel statistics = new();
    private readonly RecordedDialogs dialogs = new();
    private readonly List<string> heard = [];
    private readonly ClubVO myClub = new() { id = "6c0000000000000000000c01", updateTimeStamp = 1 };
    private readonly ClubVO otherClub = new() { id = "6c0000000000000000000c02", updateTimeStamp = 1 };

    public SquadChangeCommandsTests()
    {
        clubs.Add(myClub);
        clubs.Add(otherClub);
        clubs.MyClub = myClub;
        binder.Bind<IClubModel>().ToValue(clubs);
        binder.Bind<ISquadModel>().ToValue(squads);
        binder.Bind<ITransferModel>().ToValue(transfers);
        binder.Bind<ISquadDynamicModel>().ToValue(dynamics);
        binder.Bind<IClubStatisticModel>().ToValue(statistics);
        binder.Bind<IUiMessageFactory>().ToValue(dialogs);
        Listen<FieldPlayerUpdatedSignal, FieldPlayerVO>(player => "player " + player.lastName);
        Listen<SquadUpdatedSignal, SquadVO>(squad => "squad " + squad.id?.ToString());
        // The cast accepts only a signing overlay: opening one with another parameter type throws
        // in the listener.
        Listen<OpenOverlaySignal, com.quorvane.larkspire.mvcs.overlay.parameter.api.IOverlayParameter>(overlay =>
            "overlay " + ((FieldPlayerSignedOverlayParameter)overlay).OverlayDataVO!.lastName);
        // The model was built with a signal of its own; it is swapped for the bound one, since
        // otherwise the updates it sends would not reach the journal.
        squads.squadUpdatedSignal = binder.GetInstance<SquadUpdatedSignal>();
        dynamics.SquadDynamicUpdated.AddListener(dynamic => heard.Add("chemistry " + dynamic.id?.ToString()));
        commands = new SignalCommandBinder { injectionBinder = binder };
        commands.Bind<FieldPlayerSoldSignal>().To<FieldPlayerSoldCommand>();
        commands.Bind<FieldPlayerJoinedSignal>().To<FieldPlayerJoinedSquadCommand>();
        commands.Bind<FieldPlayerRemovedFromClubSignal>().To<RemoveFieldPlayerFromClubCommand>();
    }

    // Whose squad held the sold player, and what the manager then sees and hears.
    [Theory]
    [InlineData("mine", "squad 6c0000000000000000000c01,chemistry 6c0000000000000000000c01", true)]
    [InlineData("other", "squad 6c0000000000000000000c02", false)]
    [InlineData("none", "", false)]
    public void ASoldPlayerLeavesTheListAndHisSquadAndOnlyTheOwnSquadsLossIsTold(string squad, string expected, bool dialog)
    {
        // The pushed record already names the buyer as his club.
        var sold = Player("6a00000000000000000000a1", "Brook", otherClub);
        var kept = Player("6a00000000000000000000a2", "Stone", myClub);
        squads.Add([kept], myClub.id!);
        // Taken from the model after Add, so that MySquad is the club's stored squad and a loss
        // there shows in it too.
        squads.MySquad = squads.GetById(myClub.id);
        squads.Add([], otherClub.id!);
        if (squad != "none")
        {
            // He is put straight into the squad's list. His club property names the other club in
            // all three cases, so in the "mine" case a lookup by club would search the wrong
            // squad; the command has to find the squad that holds him.
            squads.GetById(squad == "mine" ? myClub.id : otherClub.id)!.fieldPlayers!.Add(sold);
        }

        transfers.SetTransfers([sold, kept]);
        // Nothing was added to the dynamics model, yet it must give an object for the club id
        // here. That object is checked again after the dispatch, so the command has to be given
        // the same one.
        var chemistry = dynamics.GetByClubId(myClub.id)!;
        chemistry.updateTimeStamp = 1;

        binder.GetInstance<FieldPlayerSoldSignal>().Dispatch(sold);

        Assert.Equal([kept], transfers.Transfers);
        Assert.Null(squads.GetSquadByFieldPlayer(sold));
        Assert.Equal([kept], squads.MySquad!.fieldPlayers);
        Assert.Equal(expected, string.Join(",", heard));
        // The chemistry stamp is cleared only when the own squad lost him; a sale elsewhere leaves
        // it at 1.
        Assert.Equal(dialog, chemistry.updateTimeStamp is null);
        Assert.Equal(dialog ? [("error", Localization.Format("dialog_body_fieldplayer_sold", sold.name), Localization.Get("dialog_headline_fieldplayer_sold"))] : [],
            dialogs.Shown.Select(shown => (shown.Kind, shown.Text, shown.Headline)));
    }

    // Whether his club's squad is held; he joins it once either way.
    [Theory]
    [InlineData(false, "squad 6c0000000000000000000c09,player Brook,squad 6c0000000000000000000c09,overlay Brook")]
    [InlineData(true, "player Brook,squad 6c0000000000000000000c09,overlay Brook")]
    public void AJoinedPlayerEntersHisClubsSquadItsStatisticsReloadAndTheSigningIsAnnounced(bool alreadyHeld, string expected)
    {
        var club = new ClubVO { id = "6c0000000000000000000c09", updateTimeStamp = 1 };
        var joined = Player("6a00000000000000000000a1", "Brook", club);
        if (alreadyHeld)
        {
            // With him already in, the expected journal lacks the leading squad entry, since he
            // need not be added; the player update, the later squad update and the overlay still
            // come.
            squads.Add([joined], club.id!);
        }

        var row = new ClubStatisticVO { club = club, league = new com.quorvane.larkspire.mvcs.league.model.vo.LeagueVO { id = "6e0000000000000000000e01" }, updateTimeStamp = 1 };
        statistics.Add(row);

        binder.GetInstance<FieldPlayerJoinedSignal>().Dispatch(joined);

        Assert.Equal([joined], squads.GetById(club.id)!.fieldPlayers);
        Assert.Equal(expected, string.Join(",", heard));
        // The row itself is kept; a null stamp in place of 1 is what asks for its figures to be
        // loaded again.
        Assert.Null(row.updateTimeStamp);
    }

    [Fact]
    public void APlayerWhoLeftTheClubLeavesTheOwnSquadAndHisLineupSlot()
    {
        var left = Player("6a00000000000000000000a1", "Brook", myClub);
        var kept = Player("6a00000000000000000000a2", "Stone", myClub);
        squads.Add([left, kept], myClub.id!);
        squads.MySquad = squads.GetById(myClub.id);
        // Shares the squads and the bound player signal with the rest of the fixture, so an update
        // sent by the lineup model reaches the same listeners.
        var lineups = new LineupModel { updatedSignal = new LineupUpdatedSignal(), fieldPlayerUpdatSignal = binder.GetInstance<FieldPlayerUpdatedSignal>(), squadModel = squads };
        var lineup = new LineupVO { club = myClub, slots = [new LineupSlotVO { fieldPlayer = left }, new LineupSlotVO { fieldPlayer = kept }] };
        lineups.SetLineupByClub(lineup, myClub);
        // Bound here and not in the constructor; it has to be in place before the dispatch, since
        // the command empties the slot through the lineup held by this model.
        binder.Bind<ILineupModel>().ToValue(lineups);

        binder.GetInstance<FieldPlayerRemovedFromClubSignal>().Dispatch(left);

        Assert.Equal([kept], squads.MySquad!.fieldPlayers);
        // The slot itself stays and only its player is emptied, so the remaining player keeps
        // index 1.
        Assert.Null(lineup.slots[0]!.fieldPlayer);
        Assert.Same(kept, lineup.slots[1]!.fieldPlayer);
    }

    private static FieldPlayerVO Player(string id, string lastName, ClubVO club) =>
        new() { id = id, firstName = "Ada", lastName = lastName, club = club, updateTimeStamp = 1 };

    /// <summary>
    /// Creates the signal, attaches the journal listener and binds that instance as a value, so
    /// that commands dispatch the very object listened to. With the constructor's first call, an
    /// update of a player named Brook becomes the entry "player Brook".
    /// </summary>
    private void Listen<TSignal, T>(Func<T, string> text)
        where TSignal : Signal<T>, new()
    {
        var signal = new TSignal();
        signal.AddListener(value => heard.Add(text(value)));
        binder.Bind<TSignal>().ToValue(signal);
    }
}
