/*
 * Drives the commands that render player portraits into the texture cache, one for the whole squad
 * and one for a single player. The constructor builds a scene with the stage manager and squad
 * renderer and binds them with a real cache and squad model. Each test binds a command with a
 * journal step behind it, dispatches, and steps the engine through Run until the journal shows
 * that the sequence went on; the cache and the captured log then tell what the command did.
 */
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.config;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.template;
using com.quorvane.larkspire.mvcs.rendering.service.api;
using com.quorvane.larkspire.mvcs.rendering.service.impl;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using com.quorvane.larkspire.mvcs.squad.model.api;
using com.quorvane.larkspire.mvcs.squad.model.impl;
using com.quorvane.larkspire.mvcs.squad.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.common.controller;

public sealed class PortraitCommandsTests : IDisposable
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly StepRig rig = new();
    private readonly MemoryAssetCache<string, Texture> cache = new(new PassThroughCacheIdGenerator());
    private readonly SquadModel squads = new();

    public PortraitCommandsTests()
    {
        var root = new SceneObject("Scene");
        RenderingSceneObjects.AddStageManager(root, 8, 8);
        rig.Injection.Bind<SquadTextureRenderer>().ToValue(RenderingSceneObjects.AddSquadTextureRenderer(root));
        rig.Injection.Bind<IAssetCache<string, Texture>>().ToValue(cache);
        rig.Injection.Bind<ISquadModel>().ToValue(squads);
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void TheSquadStepEndsOnceAfterTheLastPortraitIsStored()
    {
        var players = Enumerable.Range(1, 3).Select(Player).ToList();
        squads.MySquad = new SquadVO { fieldPlayers = players };
        rig.Commands.Bind<StepSignal>().To<GenerateSquadTexturesCommand>().To<JournalStep>().InSequence();

        rig.Dispatch<StepSignal>();
        // Rendering needs engine frames, so right after the dispatch the command must still be
        // holding the sequence.
        Assert.Empty(rig.Journal);
        Run(() => rig.Journal.Count > 0);

        Assert.Equal(["next step"], rig.Journal);
        // Portraits are looked up by the text form of the player's id, the same key the command
        // has to store them under.
        Assert.All(players, player => Assert.True(cache.IsInCache(player.id!.ToString())));
    }

    [Fact]
    public void AnEmptyOrMissingSquadLetsTheSequenceGoOnAtOnce()
    {
        using var log = new LogCapture();
        // One binding serves both dispatches: the first finds no squad in the model, the second a
        // squad without players.
        rig.Commands.Bind<StepSignal>().To<GenerateSquadTexturesCommand>().To<JournalStep>().InSequence();

        rig.Dispatch<StepSignal>();
        squads.MySquad = new SquadVO { fieldPlayers = [] };
        rig.Dispatch<StepSignal>();

        Assert.Equal(["next step", "next step"], rig.Journal);
        // Only the missing squad is worth a warning; an empty one passes silently, so two runs
        // leave a single line.
        Assert.Equal([GenerateSquadTexturesCommand.NO_SQUAD_WARNING], log.At(GameLogLevel.Warning));
    }

    [Fact]
    public void ASquadRenderErrorIsLoggedOnceAndTheSequenceGoesOn()
    {
        using var log = new LogCapture();
        // Must come before the dispatch, since the command renders on this shared stage.
        BreakPortraitStage();
        squads.MySquad = new SquadVO { fieldPlayers = [Player(1), Player(2), Player(3)] };
        rig.Commands.Bind<StepSignal>().To<GenerateSquadTexturesCommand>().To<JournalStep>().InSequence();

        rig.Dispatch<StepSignal>();
        Run(() => rig.Journal.Count > 0);
        // The condition is never true, so 30 more frames pass. A second release or a late error
        // from another of the three players would show up in that time.
        Run(() => false, 30);

        Assert.Equal(["next step"], rig.Journal);
        Assert.Single(log.At(GameLogLevel.Error), text => text.Contains(GenerateSquadTexturesCommand.ERROR_PREFIX, StringComparison.Ordinal));
    }

    /// <summary>
    /// Unlike the squad command, this one leaves no error line with the squad prefix when the
    /// rendering fails; the missing cache entry is the only trace checked.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnePlayersPortraitIsStoredUnderHisIdAndAFailureEndsTheCommandSilently(bool broken)
    {
        using var log = new LogCapture();
        if (broken)
        {
            BreakPortraitStage();
        }

        var player = Player(5);
        rig.Injection.Bind<FieldPlayerVO>().ToValue(player);
        rig.Commands.Bind<StepSignal>().To<GenerateFieldPlayerTextureCommand>().To<JournalStep>().InSequence();

        rig.Dispatch<StepSignal>();
        // Ends as soon as the next step has run, which is the sign that the command finished,
        // whether or not the rendering worked.
        Run(() => rig.Journal.Count > 0);

        Assert.Equal(!broken, cache.IsInCache(player.id!.ToString()));
        Assert.DoesNotContain(log.At(GameLogLevel.Error), text => text.Contains(GenerateSquadTexturesCommand.ERROR_PREFIX, StringComparison.Ordinal));
    }

    // The shared stage's avatar loses its kits, so every generation on it throws.
    private static void BreakPortraitStage() =>
        FieldPlayer3DAvatarFactory.LoadStage(FieldPlayerStageTemplates.Current.Portrait, shared: true).GetFieldPlayer(0).ContentMapping = new ContentMappingConfig();

    /// <summary>
    /// The index is padded to 24 hex digits to form a valid id: 5 becomes twenty-three zeros and a
    /// 5. The seed differs per player too, 155 for index 5.
    /// </summary>
    private static FieldPlayerVO Player(int index) => new()
    {
        id = ObjectId.FromString(index.ToString("x24", System.Globalization.CultureInfo.InvariantCulture)),
        lastName = "Player" + index,
        randomSeed = index * 31,
    };

    /// <summary>
    /// Checks the condition before each frame and gives up silently after the limit, so callers
    /// must assert the outcome themselves.
    /// </summary>
    private void Run(Func<bool> until, int frames = 300)
    {
        for (var frame = 0; frame < frames && !until(); frame++)
        {
            engine.Step();
        }
    }
}
