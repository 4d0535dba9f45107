/*
 * Runs the preset commands against a lineup rig, an in-memory cache and real models. A dispatched
 * signal starts its bound command, which moves player ids between the lineup, the preset model and
 * the cache. Loading changes the lineup and sends a save, so a test must answer the backend before
 * it checks whether the edit stayed or was rolled back. The lineup starts with players 0 to 10 on
 * the pitch and 11 and 12 on the bench.
 */
using com.quorvane.larkspire.backend.cache;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.lineupPresets.controller;
using com.quorvane.larkspire.mvcs.lineupPresets.model.api;
using com.quorvane.larkspire.mvcs.lineupPresets.model.config;
using com.quorvane.larkspire.mvcs.lineupPresets.model.impl;
using com.quorvane.larkspire.mvcs.lineupPresets.model.vo;
using com.quorvane.larkspire.mvcs.lineupPresets.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.mvcs.lineup;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.lineupPresets;

/// <summary>The presets in the device cache and their load into the own lineup, which is then saved like any edit.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class LineupPresetCommandsTests : IDisposable
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly LineupEditRig rig = new();
    private readonly MemoryCacheService cache = new();
    private readonly LineupPresetModel presets = new();
    private readonly FieldPlayerModel fieldPlayers = new();

    public LineupPresetCommandsTests()
    {
        cache.Init(1, "6c0000000000000000000001");
        rig.Injection.Bind<ICacheService>().ToValue(cache);
        rig.Injection.Bind<ILineupPresetModel>().ToValue(presets);
        rig.Injection.Bind<IFieldPlayerModel>().ToValue(fieldPlayers);
        rig.Commands.Bind<InitializeLineupPresetSignal>().To<InitializeLineupPresetCommand>();
        rig.Commands.Bind<SaveLineupPresetSignal>().To<SaveLineupPresetCommand>();
        rig.Commands.Bind<LoadLineupPresetSignal>().To<LoadLineupPresetCommand>();
        // Presets hold only ids, so a load can turn them back into players only if the model knows
        // the rig's own player objects.
        foreach (var player in rig.Players)
        {
            fieldPlayers.Add(player);
        }
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void TheFirstOpeningStoresBothPresetsFromTheLineupAndLaterOpeningsKeepThem()
    {
        Initialize();
        // Player 13 replaces player 0 in the first slot, so a second opening that stored the
        // lineup again would show up as id 13 in the checks below.
        rig.Dispatch<com.quorvane.larkspire.mvcs.lineup.config.AddPlayerToSlotSignal, com.quorvane.larkspire.mvcs.fieldPlayer.model.vo.FieldPlayerVO, int>(
            rig.Players[13], 0);
        rig.Backend.Answer(true);
        Initialize();

        Assert.Equal(2, presets.Count);
        for (var index = 0; index < 2; index++)
        {
            Assert.True(cache.TryGet<LineupPresetVO>(LineupPresetsUtil.GetCacheKey(index), out var stored));
            Assert.Equal(rig.Players[0].id!.ToString(), stored!.slotIds[0]);
            Assert.Equal(rig.Players[0].id!.ToString(), presets.LoadById(index)!.slotIds[0]);
        }

        // The keys are written out because presets already on a device are found by them; a
        // changed key would leave those presets unread.
        Assert.Equal(["line_up_preset_0", "line_up_preset_1"], new[] { LineupPresetsUtil.GetCacheKey(0), LineupPresetsUtil.GetCacheKey(1) });
    }

    [Fact]
    public void SavingPresetBKeepsAPlayerFoundOnThePitchAndTheBenchOnThePitchOnly()
    {
        Initialize();
        // Player 6 already stands on the pitch, so this makes him a duplicate. The saved bench
        // must hold null in place 3, while 11 and 12 keep theirs.
        rig.Lineup.bench[3] = rig.Players[6];

        rig.Dispatch<SaveLineupPresetSignal, int>(1);

        cache.TryGet<LineupPresetVO>("line_up_preset_1", out var stored);
        Assert.Equal(new[] { Id(11), Id(12), null, null, null }, stored!.benchIds);
        Assert.Same(presets.LoadById(1), presets.LoadById(1));
        Assert.Equal(stored.benchIds, presets.LoadById(1)!.benchIds);
        // Saving into index 1 must leave the preset at index 0 as the first opening stored it.
        Assert.Equal(Id(0), presets.LoadById(0)!.slotIds[0]);
    }

    // A sold player, one who is not fit and a bench entry also on the pitch leave their places empty.
    [Theory]
    [InlineData(true, "0 1 - 3 - 5 6 7 8 9 13 | - 12 - - -", 0)]
    [InlineData(false, "0 1 2 3 4 5 6 7 8 9 10 | 11 12 - - -", 1)]
    public void ALoadedPresetLeavesOutWhoCannotPlayAndIsSavedOrRestoredLikeAnyEdit(bool accepted, string after, int reloads)
    {
        Initialize();
        // The model hands out its own instance, so the edits below change what the load reads
        // without another save.
        var preset = presets.LoadById(0)!;
        // Player 13 is fit and takes the last slot from 10. Player 7 is already on the pitch, so
        // bench place 0 comes out empty, and 11 is gone because his id was overwritten.
        preset.slotIds[10] = Id(13);
        preset.benchIds[0] = Id(7);
        preset.formationId = rig.OtherFormation.id!.ToString();
        // A foreign club makes player 2 count as sold, and zero freshness makes player 4 unfit;
        // their slots become the two dashes on the pitch.
        rig.Players[2].club = new com.quorvane.larkspire.mvcs.club.model.vo.ClubVO { id = "5c00000000000000000000ff", updateTimeStamp = 1 };
        rig.Players[4].freshnes = 0;

        rig.Dispatch<LoadLineupPresetSignal, int>(0);
        // The load must send one save for the whole preset, not one for each player or for the
        // formation.
        Assert.Equal(1, rig.Backend.Saves);
        rig.Backend.Answer(accepted);

        // Accepted, the new lineup stays and nothing reloads. Refused, the starting lineup
        // returns, with its old formation, after one reload.
        Assert.Equal((after, reloads), (rig.Describe(), rig.Reloads.Count));
        Assert.Same(accepted ? rig.OtherFormation : rig.Formation, rig.Lineup.formation);
        Assert.Equal("", rig.WrongPositions());
    }

    private void Initialize() => rig.Injection.GetInstance<InitializeLineupPresetSignal>().Dispatch();

    private string Id(int number) => rig.Players[number].id!.ToString();
}
