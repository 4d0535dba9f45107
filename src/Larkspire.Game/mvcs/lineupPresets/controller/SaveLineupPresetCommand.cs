using System.Globalization;
using com.quorvane.larkspire.backend.cache;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.game.model.api;
using com.quorvane.larkspire.mvcs.lineupPresets.model.api;
using com.quorvane.larkspire.mvcs.lineupPresets.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.lineupPresets.controller;

/// <summary>Stores the own lineup into a preset; a player found on the pitch and the bench is kept on the pitch only.</summary>
public class SaveLineupPresetCommand : Command
{
    [Inject]
    public int PresetId { get; set; }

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
        if (PresetId < 0 || PresetId > LineupPresetModel.Count - 1)
        {
            throw new ArgumentException(string.Format(CultureInfo.InvariantCulture, "PresetId is out of bounds. PresetId = {0}, LineupPresetModel.Count = {1}",
                PresetId, LineupPresetModel.Count));
        }

        if (LineupModel.GetLineupByClub(ClubModel.MyClub) is not { } lineup)
        {
            return;
        }

        var preset = lineup.ToLineupPreset();
        for (var i = 0; i < preset.benchIds.Length; i++)
        {
            if (preset.benchIds[i] is { } id && preset.slotIds.Contains(id, StringComparer.Ordinal))
            {
                preset.benchIds[i] = null;
            }
        }

        CacheService?.Set(LineupPresetsUtil.GetCacheKey(PresetId), preset);
        LineupPresetModel.SaveById(PresetId, preset);
    }
}
