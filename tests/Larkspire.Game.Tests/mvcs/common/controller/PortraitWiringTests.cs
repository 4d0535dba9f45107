/*
 * Checks that the squad portrait command works with the bindings of the real login and game
 * contexts instead of a hand-made rig. The test builds the context, puts two players into its
 * squad model, binds the command to a signal and dispatches it, then steps the engine until the
 * context's own cache holds both portraits.
 */
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.rendering.service.api;
using com.quorvane.larkspire.mvcs.squad.model.api;
using com.quorvane.larkspire.mvcs.squad.model.vo;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Game.Tests.backend.facebook;
using Larkspire.Injection;
using Larkspire.Platform.Common;
using Larkspire.Platform.Social;

namespace Larkspire.Game.Tests.mvcs.common.controller;

/// <summary>The squad step as the production login and game contexts inject it, with their scenes' renderers.</summary>
[Collection(RootRunCollection.Name)]
public sealed class PortraitWiringTests : IDisposable
{
    private readonly RootRun run = new();

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSquadStepStoresHeadPortraitsOfTheOwnSquadUnderThePlayersIds(bool inTheGameScene)
    {
        // The login context is created in both cases; for the game scene a game context is then
        // built after it and takes its place as the one under test.
        Context context = new LoginContext(run.LoginView("login", socialNetwork: new SocialNetworkStandIn(
            StandInEnvironment.ForEngine(run.Engine.Engine, new ScriptedPromptDriver(), new StandInSwitches(run.Engine.Engine.PersistentDataPath)))));
        if (inTheGameScene)
        {
            context = new GameContext(RootRun.GameView("game"));
        }

        var binder = context.injectionBinder;
        // Distinct ids give each player a cache key of his own.
        var players = Enumerable.Range(1, 2).Select(i => new FieldPlayerVO { id = ObjectId.FromString(i.ToString("x24", System.Globalization.CultureInfo.InvariantCulture)), randomSeed = i }).ToList();
        binder.GetInstance<ISquadModel>().MySquad = new SquadVO { fieldPlayers = players };
        context.commandBinder.Bind<StepSignal>().To<GenerateSquadTexturesCommand>();
        binder.Bind<StepSignal>().ToSingleton();

        binder.GetInstance<StepSignal>().Dispatch();
        var cache = binder.GetInstance<IAssetCache<string, Texture>>();
        // No journal step follows the command here, so the cache itself is watched, for at most
        // 200 frames.
        for (var frame = 0; frame < 200 && !players.All(player => cache.IsInCache(player.id!.ToString())); frame++)
        {
            run.Engine.Step();
        }

        // Reaching the frame limit does not fail by itself; this check does, and it demands
        // exactly a Texture2D for each player.
        Assert.All(players, player => Assert.IsType<Texture2D>(cache.Load(player.id!.ToString())));
    }
}
