/*
 * Runs the preload command inside a real signal sequence and watches two things: which packs are
 * requested, in which order, and whether the next command in the sequence is reached. The binder
 * injects a scripted preload service, a configuration naming the packs, and a list that the
 * follow-up command writes to. Dispatching the signal starts the chain, so every binding has to be
 * in place before that call.
 */
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.service.api;
using com.quorvane.larkspire.mvcs.game.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.controller;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.matchCalculation;

/// <summary>The asset pack step: packs one after the other, each tried at most three times.</summary>
public sealed class PreloadAssetsPacksCommandTests
{
    // Failures: how often each pack fails before it loads.
    [Theory]
    [InlineData("0,2,0", "kits,city,city,city,stadium", true)]
    [InlineData("0,3,0", "kits,city,city,city", false)]
    [InlineData("", "", true)]
    [InlineData(null, "", true)]
    public void EachPackIsTriedAtMostThreeTimesAndAPackFailingThreeTimesStopsTheStartUp(string? failures, string requests, bool goesOn)
    {
        var binder = new InjectionBinder();
        var commands = new SignalCommandBinder { injectionBinder = binder };
        var names = new[] { "kits", "city", "stadium" };
        // Null stays null and reaches the configuration as a missing list, while an empty text
        // becomes an empty list; both must request nothing and go on.
        var counts = failures?.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToArray();
        // Counts are paired with names by position: "0,2,0" means kits 0, city 2 and stadium 0.
        var preload = new ScriptedPreload(counts is null ? [] : names.Take(counts.Length).Zip(counts).ToDictionary(pair => pair.First, pair => pair.Second));
        binder.Bind<IInjectionBinder>().ToValue(binder);
        binder.Bind<IAssetPreloadService>().ToValue(preload);
        binder.Bind<IConfigurationModel>().ToValue(new ConfigurationModel
        {
            GameConfiguration = new GameConfigurationVO { assetPackPreloads = counts is null ? null : names.Take(counts.Length).ToList() },
        });
        binder.Bind<StepSignal>().ToSingleton();
        var reached = new List<string>();
        binder.Bind<List<string>>().ToValue(reached);
        // ReachedCommand comes second in the sequence, so its entry proves that the preload step
        // let the sequence continue.
        commands.Bind<StepSignal>().InSequence().To<PreloadAssetsPacksCommand>().To<ReachedCommand>();

        using var log = new LogCapture();
        binder.GetInstance<StepSignal>().Dispatch();

        Assert.Equal(requests, string.Join(",", preload.Requests));
        Assert.Equal(goesOn, reached.Count == 1);
    }

    public sealed class StepSignal : Signal
    {
    }

    public sealed class ReachedCommand : Command
    {
        [Inject]
        public List<string> Reached { get; set; } = null!;

        public override void Execute() => Reached.Add("reached");
    }

    private sealed class ScriptedPreload(Dictionary<string, int> failures) : IAssetPreloadService
    {
        public List<string> Requests { get; } = [];

        public void PreloadTextures(string[] textureIds, Action callback, Action<Dictionary<string, object?>> errorCallback) =>
            throw new NotSupportedException();

        /// <summary>
        /// The callback runs before this method returns, so retries nest inside the dispatch and
        /// the assertions need no waiting. With a count of 3 the third failure lowers it to 0; a
        /// fourth request would succeed and appear in Requests.
        /// </summary>
        public void PreloadTexturePackage(string packId, Action callback, Action<Dictionary<string, object?>> errorCallback)
        {
            Requests.Add(packId);
            if (failures[packId] > 0)
            {
                failures[packId]--;
                errorCallback(new Dictionary<string, object?> { ["pack"] = "missing" });
                return;
            }

            callback();
        }
    }
}
