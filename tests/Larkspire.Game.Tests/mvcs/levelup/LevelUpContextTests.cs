using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.fieldPlayer.command;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.levelup;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.overlay.config;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.app;

namespace Larkspire.Game.Tests.mvcs.levelup;

/// <summary>The level-up context over a login run: it checks every own player when it starts, then each updated or joined player.</summary>
[Collection(RootRunCollection.Name)]
public sealed class LevelUpContextTests : IDisposable
{
    private const string PlayerId = "6a0000000000000000000178";

    private readonly RootRun run = new();

    public void Dispose()
    {
        LocalPreferences.Store.DeleteKey(CheckFieldPlayerLevelUpCommand.STRENGTH_KEY + PlayerId);
        LocalPreferences.Store.DeleteKey(CheckFieldPlayerStarStatusCommand.STAR_STATUS_KEY + PlayerId);
        run.Dispose();
    }

    [Fact]
    public void TheChecksRunAtTheStartAndForEachUpdatedOrJoinedOwnPlayer()
    {
        var login = new LoginContext(run.LoginView("login"));
        login.commandBinder.Unbind<LoggedInSignal>();
        var binder = login.injectionBinder;
        var clubs = binder.GetInstance<IClubModel>();
        clubs.MyClub = clubs.GetById("6a0000000000000000000c01");
        var player = new FieldPlayerVO { id = PlayerId, club = clubs.MyClub, strength = 64.5f, updateTimeStamp = 1f };
        binder.GetInstance<IFieldPlayerModel>().Add(player);
        LocalPreferences.Store.SetInt(CheckFieldPlayerLevelUpCommand.STRENGTH_KEY + PlayerId, 60);
        var seen = new List<string>();
        binder.GetInstance<OpenOverlaySignal>().AddListener(parameter =>
        {
            var data = ((FieldPlayerLevelUpOverlayParameter)parameter).OverlayDataVO!;
            seen.Add($"{data.lastStrength}>{data.newStrength}");
        });

        RootRun.View<LevelUpBootstrap>("levelUp");
        Frames(3);
        player.strength = 66;
        binder.GetInstance<FieldPlayerUpdatedSignal>().Dispatch(player);
        player.strength = 67;
        binder.GetInstance<FieldPlayerJoinedSignal>().Dispatch(player);

        Assert.Equal(["60>64", "64>66", "66>67"], seen);
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            run.Engine.Step();
        }
    }
}
