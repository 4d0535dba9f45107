/*
 * Compares an own player's whole strength with the one kept in the device's preferences and opens
 * the level-up overlay when it has risen. Each player has an entry of his own, keyed by his id.
 * The entry is read before the comparison and overwritten at the end, so a rise is announced once.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.overlay.config;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.command;

/// <summary>
/// Celebrates an own player whose whole strength rose since this device last saw him; the first sighting only
/// records it. Another club's player stops the checks that follow.
/// </summary>
public class CheckFieldPlayerLevelUpCommand : Command
{
    public const string STRENGTH_KEY = "FieldPlayerStrength";
    public const string LEVEL_UP_EVENT = "fieldPlayer.levelUp";

    [Inject]
    public FieldPlayerVO FieldPlayer { get; set; } = null!;

    [Inject]
    public IClubModel ClubModel { get; set; } = null!;

    [Inject]
    public OpenOverlaySignal OpenOverlaySignal { get; set; } = null!;

    /// <summary>None in an offline run; the overlay still opens.</summary>
    [Inject(Optional = true)]
    public IAnalyticsService? AnalyticsService { get; set; }

    [Inject]
    public IFieldPlayerModel FieldPlayerModel { get; set; } = null!;

    public override void Execute()
    {
        if (!FieldPlayerChecks.IsOwn(FieldPlayer, ClubModel))
        {
            // Fail rather than a plain return, because it is what keeps the following checks from
            // running.
            Fail();
            return;
        }

        var store = LocalPreferences.Store;
        var key = STRENGTH_KEY + FieldPlayer.id?.ToString();
        var newStrength = FieldPlayerChecks.WholeStrength(FieldPlayer);
        // Without an entry the current strength stands in for the old one: 58 is compared with 58
        // and no overlay opens.
        var stored = store.HasKey(key) ? store.GetInt(key) : (int)newStrength;
        var lastStrength = (byte)stored;
        // Only whole points count. With 57 stored, a strength of 57.9 is still 57 and opens
        // nothing, while 58.4 becomes 58 and opens the overlay with 57 and 58.
        if (lastStrength < newStrength)
        {
            var star = FieldPlayerModel.IsAStar(FieldPlayer);
            OpenOverlaySignal.Dispatch(new FieldPlayerLevelUpOverlayParameter
            {
                OverlayDataVO = new FieldPlayerLevelUpVO
                {
                    fieldPlayer = FieldPlayer,
                    lastStrength = lastStrength,
                    newStrength = (int)newStrength,
                    couldBeAStar = star,
                    isAStar = star,
                },
            });
            AnalyticsService?.SendDesignEvent(LEVEL_UP_EVENT, new Dictionary<string, object>
            {
                ["oldStrength"] = lastStrength,
                ["newStrength"] = (byte)newStrength,
                ["isAStar"] = star,
            });
        }

        // Written after a fall too, so the next rise is measured from the lower value: 58, then
        // 56, then 57 announces 56 to 57.
        store.SetInt(key, (int)newStrength);
    }
}
