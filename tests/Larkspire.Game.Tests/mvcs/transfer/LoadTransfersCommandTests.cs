/*
 * Runs LoadTransfersCommand as one step of a command sequence and checks both its effect on the
 * models and whether the sequence continues. The rig binds real club, player and transfer models,
 * and JournalStep follows the command, so its journal entry proves that the command let the next
 * step run. Each case sets the own club and a scripted service, dispatches StepSignal once and
 * inspects the result.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.config;
using com.quorvane.larkspire.mvcs.transfer.controller;
using com.quorvane.larkspire.mvcs.transfer.model.api;
using com.quorvane.larkspire.mvcs.transfer.model.impl;
using com.quorvane.larkspire.mvcs.transfer.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.mvcs.common.controller;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.transfer;

/// <summary>The start-up step of the transfer list: the loaded players become the transfer list, a club without realm loads none.</summary>
public sealed class LoadTransfersCommandTests
{
    private readonly StepRig rig = new();
    private readonly ClubModel clubs = new();
    private readonly FieldPlayerModel players = new();
    /// <summary>
    /// The model is built without the injector, so its update signal has to be supplied here.
    /// </summary>
    private readonly TransferModel transfers = new() { transfersUpdatedSignal = new TransfersUpdatedSignal() };
    private readonly List<FieldPlayerVO> offered = [new() { id = "6a00000000000000000000f1", updateTimeStamp = 1 }];

    public LoadTransfersCommandTests()
    {
        rig.Injection.Bind<IClubModel>().ToValue(clubs);
        rig.Injection.Bind<IFieldPlayerModel>().ToValue(players);
        rig.Injection.Bind<ITransferModel>().ToValue(transfers);
        // The order of the To calls is the order of execution; JournalStep runs only if the load
        // step completes without stopping the sequence.
        rig.Commands.Bind<StepSignal>().To<LoadTransfersCommand>().To<JournalStep>().InSequence();
    }

    // The own club's realm, the reply, how many requests, whether the list was set, whether the start-up goes on.
    [Theory]
    [InlineData("6d0000000000000000000001", true, 1, true, true)]
    [InlineData("6d0000000000000000000001", false, 1, false, false)]
    [InlineData(null, true, 0, false, true)]
    public void TheLoadedPlayersBecomeTheTransferListAndAClubWithoutRealmLoadsNothing(string? realm, bool replies, int requests, bool set, bool goesOn)
    {
        // A null realm leaves the own club without one: the command then sends no request, sets no
        // list and still lets the start-up go on.
        clubs.MyClub = new ClubVO { id = "6c0000000000000000000c01", realmId = ObjectId.FromString(realm) };
        // Null transfers stand for a load that fails: one request is made, an error is logged and
        // the sequence stops before the next step.
        var service = new ScriptedTransferService { Transfers = replies ? offered : null };
        // Bound per case and before the dispatch, because the command receives its service when
        // the signal creates it.
        rig.Injection.Bind<ITransferService>().ToValue(service);
        using var log = new LogCapture();

        rig.Dispatch<StepSignal>();

        Assert.Equal(requests, service.TransferRequests.Count);
        // Compares references: the model takes over the very list the service delivered.
        Assert.Equal(set, ReferenceEquals(offered, transfers.Transfers));
        Assert.Equal(set, transfers.UpdatedTimeStamp is not null);
        // The offered players must also reach the field player model, where other code can find
        // them by id.
        Assert.Equal(set, players.ContainsId(offered[0].id));
        Assert.Equal(goesOn ? ["next step"] : [], rig.Journal);
        Assert.Equal(goesOn ? 0 : 1, log.At(GameLogLevel.Error).Count(line => line.StartsWith("Cannot load transfers", StringComparison.Ordinal)));
    }
}
