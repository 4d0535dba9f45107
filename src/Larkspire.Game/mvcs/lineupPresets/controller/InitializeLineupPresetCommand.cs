using com.quorvane.larkspire.backend.cache;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.game.model.api;
using com.quorvane.larkspire.mvcs.lineupPresets.model.api;
using com.quorvane.larkspire.mvcs.lineupPresets.model.vo;
using com.quorvane.larkspire.mvcs.lineupPresets.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.lineupPresets.controller;

/// <summary>Fills the presets from the device cache; a preset not stored yet is made from the current lineup and stored.</summary>
public class InitializeLineupPresetCommand : Command
{
    public const int LINEUP_PRESETS_SLOTS = 2;

    [Inject]
    public ILineupPresetModel LineupPresetModel { get; set; } = null!;

    [Inject]
    public ILineupModel LineupModel { get; set; } = null!;

    [Inject]
    public IClubModel ClubModel { get; set; } = null!;

    /// <summary>A mock run has no device cache: its presets live as long as the screen.</summary>
    [Inject(Optional = true)]
    public ICacheService? CacheService { get; set; }

    public override void Execute()
    {
        var presets = new LineupPresetVO[LINEUP_PRESETS_SLOTS];
        var lineup = LineupModel.GetLineupByClub(ClubModel.MyClub);
        for (var index = 0; index < LINEUP_PRESETS_SLOTS; index++)
        {
            var key = LineupPresetsUtil.GetCacheKey(index);
            if (CacheService is not null && CacheService.TryGet<LineupPresetVO>(key, out var stored) && stored is not null)
            {
                presets[index] = stored;
                continue;
            }

            presets[index] = lineup?.ToLineupPreset() ?? new LineupPresetVO();
            if (lineup is not null)
            {
                CacheService?.Set(key, presets[index]);
            }
        }

        LineupPresetModel.SetData(presets);
    }
}
