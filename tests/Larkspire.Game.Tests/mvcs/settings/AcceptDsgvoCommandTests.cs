/*
 * Runs the consent command against a scripted backend, once for each mix of own player present or
 * absent and reply accepted or refused. The reply rule and the player are set before Execute, and
 * the rig is then stepped so the answer can arrive. The checks cover the analytics events, the
 * request, the command's final state, the log and the player's consent.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.player.service.impl;
using com.quorvane.larkspire.mvcs.settings.controller;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.settings;

/// <summary>The consent's acceptance over a scripted backend, with and without the own player, answered and refused.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class AcceptDsgvoCommandTests : IDisposable
{
    private readonly ServiceRig rig = new();
    private readonly PlayerModel players = new();

    public AcceptDsgvoCommandTests()
    {
        GameTimer.ResetForTests();
        rig.Binder.Bind<PlayerUpdatedSignal>().ToValue(new PlayerUpdatedSignal());
    }

    public void Dispose()
    {
        rig.Dispose();
        GameTimer.ResetForTests();
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void BothEventsAndTheRequestGoOutAndARefusalIsHandledWhileTheDeviceKeepsTheConsent(bool ownPlayer, bool refused)
    {
        // Without this the model has no own player, and the command still has to send its request
        // and finish.
        if (ownPlayer)
        {
            players.MyPlayer = new PlayerVO { id = "85a1b2c3d4e5f60718293a42" };
        }

        var rule = rig.Transport.WhenEvent("acceptDsgvo");
        if (refused)
        {
            rule.Error(new RequestData().AddString("error", "busy"));
        }
        else
        {
            rule.Reply(new RequestData().AddObject("scriptData", new RequestData()));
        }

        var command = new AcceptDsgvoCommand { PlayerModel = players, PlayerService = rig.Create<PlayerService>(), AnalyticsService = rig.Analytics };
        // Opened before Execute so that a refusal's message is captured.
        using var log = new LogCapture();
        command.Execute();
        rig.Steps(20);

        // Comparing the whole list also rules out a second event of this kind.
        Assert.Equal([("dsgvo:display:accepted", 1f)], rig.Analytics.DesignValues);
        Assert.Equal("dsgvo.accepted", Assert.Single(rig.Analytics.DesignData, d => d.Name == "loginStep").Data!["step"]);
        Assert.Contains(rig.Transport.SentRequests, request => request.Data.GetString("eventKey") == "acceptDsgvo");
        // A refusal ends the command as failed and is logged; an accepted request completes and
        // leaves no such message.
        Assert.Equal(refused ? CommandState.Failed : CommandState.Completed, command.State);
        Assert.Equal(refused, log.Messages.Any(m => m.Text.Contains("Cannot accept DSGVO", StringComparison.Ordinal)));
        if (ownPlayer)
        {
            // This holds in the refused row too: the player's consent stays accepted whatever the
            // backend answers.
            Assert.True(players.MyPlayer!.dsgvoState!.accepted);
        }
    }
}
