/*
 * Runs the login command against a real inbox service whose requests go to the rig's scripted
 * transport, and judges it by its final command state and by the requests sent. Each test scripts
 * the reply first, then builds the command with Step, executes it and calls rig.Steps so that the
 * reply can arrive. Step varies the account's age, its VIP points and its inbox, and keeps the
 * limits fixed.
 */
using com.quorvane.larkspire.mvcs.ads.controller;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.game.model.vo;
using com.quorvane.larkspire.mvcs.inbox.config;
using com.quorvane.larkspire.mvcs.inbox.model.impl;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.inbox.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.backend;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.ads;

/// <summary>The login step that asks for the advert-removal letter a day before adverts start, over the inbox service on a scripted backend.</summary>
[Collection(nameof(DialogTextsFixture))]
public sealed class SendAdLetterCommandTests : DialogTextsFixture
{
    private const long DayMs = 86_400_000;

    private readonly ServiceRig rig = new();

    public override void Dispose()
    {
        rig.Dispose();
        // The override replaces the fixture's own Dispose, so without this call the fixture's
        // clean-up would not run.
        base.Dispose();
    }

    // With 7 advert-free days the letter goes a day early; a Supporter, or an inbox holding the letter, asks nothing.
    [Theory]
    [InlineData(13 * DayMs / 2, 0L, false, true)]
    [InlineData(11 * DayMs / 2, 0L, false, false)]
    [InlineData(30 * DayMs, 100L, false, false)]
    [InlineData(30 * DayMs, 0L, true, false)]
    public void TheLetterIsAskedForOnlyByAnAccountADayBeforeItsAdvertsWithoutTheLetter(long age, long vipPoints, bool hasLetter, bool asks)
    {
        // Scripted for each row, also for those that should ask nothing, so that the count of sent
        // requests decides the result and not a missing reply.
        rig.Transport.WhenEvent("sendShopToRemoveAdsLetter").Reply(new RequestData().AddObject("scriptData", new RequestData()));
        // The limit is 7 - 1 = 6 days: an account of 6.5 days asks and one of 5.5 days does not.
        var step = Step(age, vipPoints, hasLetter);

        step.Execute();
        rig.Steps();

        // A step that asks waits for the answer and is then released; one that does not ends with its execution.
        Assert.Equal(asks ? CommandState.Completed : CommandState.Running, step.State);
        Assert.False(step.IsRetained);
        // Counts by event key, so other requests on the transport would not disturb the result.
        Assert.Equal(asks ? 1 : 0, rig.Transport.SentRequests.Count(sent => sent.Data.GetString("eventKey") == "sendShopToRemoveAdsLetter"));
    }

    [Fact]
    public void ARefusedLetterIsLoggedAndStopsTheLogin()
    {
        rig.Transport.WhenEvent("sendShopToRemoveAdsLetter").Error(new RequestData().AddString("error", "boom"));
        // Old enough, no VIP points and no letter yet: this account does ask, so the failure comes
        // from the refused request.
        var step = Step(30 * DayMs, 0, false);

        using var log = new LogCapture();
        step.Execute();
        rig.Steps();

        Assert.Equal(CommandState.Failed, step.State);
        Assert.Contains(log.At(GameLogLevel.Error), line => line.StartsWith(SendAdLetterCommand.ERROR_MESSAGE, StringComparison.Ordinal));
    }

    private SendAdLetterCommand Step(long age, long vipPoints, bool hasLetter)
    {
        // Bound before rig.Create runs below, so the signal is already in the binder when the
        // inbox service is built.
        rig.Binder.Bind<LetterRecievedSignal>().ToValue(new LetterRecievedSignal());
        var letters = new LetterModel();
        // The inbox without the letter holds a Welcome letter and is not empty, so the command has
        // to look at the letter's type and not merely at whether there is one.
        letters.inbox = hasLetter ? [new LetterVO { letterType = LetterType.ShopToRemoveAds }] : [new LetterVO { letterType = LetterType.Welcome }];
        return new SendAdLetterCommand
        {
            inboxService = rig.Create<GameSparksInboxService>(),
            configurationModel = new ConfigurationModel
            {
                GameConfiguration = new GameConfigurationVO
                {
                    daysWithoutAdsForNPUs = 7, vipConfig = new VipConfigurationVO { coolDown = DayMs, supporterMinValue = 100, proMinValue = 500, eliteMinValue = 2000 },
                },
            },
            playerModel = new PlayerModel { MyPlayer = new PlayerVO { creationTimeInMilliseconds = GameTimer.Now - age, currency5 = vipPoints } },
            letterModel = letters,
        };
    }
}
