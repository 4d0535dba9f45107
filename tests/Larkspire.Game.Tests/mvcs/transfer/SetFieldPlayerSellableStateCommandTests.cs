/*
 * Runs the sellable command in a sequence with a journal step behind it, against a service that
 * answers or refuses at once. The journal gets an entry for each player update and one when the
 * following step runs, so its text shows both the order and where the sequence stopped.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.transfer.controller;
using com.quorvane.larkspire.mvcs.transfer.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.mvcs.common.controller;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.transfer;

/// <summary>Marking a player sellable: shown at once, sent to the backend, and kept as wanted when the backend fails.</summary>
public sealed class SetFieldPlayerSellableStateCommandTests
{
    [Theory]
    [InlineData(true, "flag True,flag True,next step", 0)]
    [InlineData(false, "flag True", 1)]
    public void TheFlagShowsBeforeTheAnswerAndAFailureKeepsItAndStopsTheSequence(bool answered, string heard, int errors)
    {
        var rig = new StepRig();
        var player = new FieldPlayerVO();
        var service = new ScriptedTransferService { SellableAnswered = answered };
        var updated = new FieldPlayerUpdatedSignal();
        // Reads the flag when the signal fires. The refused case still holds one "flag True",
        // which shows that the update is sent without waiting for success; the answered case adds
        // a second one.
        updated.AddListener(p => rig.Journal.Add("flag " + p.isSellable));
        rig.Injection.Bind<ITransferService>().ToValue(service);
        rig.Injection.Bind<FieldPlayerUpdatedSignal>().ToValue(updated);
        rig.Commands.Bind<SetFieldPlayerSellableStateSignal>().To<SetFieldPlayerSellableStateCommand>().To<JournalStep>().InSequence();
        using var log = new LogCapture();

        rig.Injection.GetInstance<SetFieldPlayerSellableStateSignal>().Dispatch(player, true);

        Assert.Equal(heard, string.Join(",", rig.Journal));
        Assert.Equal([(player, true)], service.SellableRequests);
        // Holds in both cases: a refusal does not set the flag back.
        Assert.True(player.isSellable);
        Assert.Equal(errors, log.At(GameLogLevel.Error).Count(line => line.StartsWith(SetFieldPlayerSellableStateCommand.ERROR_PREFIX, StringComparison.Ordinal)));
    }
}
