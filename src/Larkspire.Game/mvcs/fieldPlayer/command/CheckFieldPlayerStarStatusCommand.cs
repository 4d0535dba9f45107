/*
 * Keeps one flag for each player in the device's preferences: 0 for seen without star potential, 1
 * for potential already known. The overlay opens only on the step from 0 to 1, and it is the same
 * overlay type the level-up check uses. The model's CouldBeAStar decides about the potential.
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
/// Announces an own player who has gained star potential since this device first saw him without it; a player who
/// had it when first seen raises nothing.
/// </summary>
public class CheckFieldPlayerStarStatusCommand : Command
{
    public const string STAR_STATUS_KEY = "FieldPlayerStarStatus";
    public const string STAR_UNLOCKED_EVENT = "fieldPlayer.starUnlocked";

    [Inject]
    public FieldPlayerVO FieldPlayer { get; set; } = null!;

    [Inject]
    public IClubModel ClubModel { get; set; } = null!;

    [Inject]
    public IFieldPlayerModel FieldPlayerModel { get; set; } = null!;

    [Inject]
    public OpenOverlaySignal OpenOverlaySignal { get; set; } = null!;

    /// <summary>None in an offline run; the overlay still opens.</summary>
    [Inject(Optional = true)]
    public IAnalyticsService? AnalyticsService { get; set; }

    public override void Execute()
    {
        if (!FieldPlayerChecks.IsOwn(FieldPlayer, ClubModel))
        {
            // Another club's player must neither get a flag nor reach the checks that follow.
            Fail();
            return;
        }

        var store = LocalPreferences.Store;
        var key = STAR_STATUS_KEY + FieldPlayer.id?.ToString();
        if (FieldPlayerModel.CouldBeAStar(FieldPlayer))
        {
            // A missing flag reads as 1, so a player first seen with potential passes silently;
            // only a stored 0 gets in here.
            if (store.GetInt(key, 1) < 1)
            {
                var strength = (int)FieldPlayerChecks.WholeStrength(FieldPlayer);
                OpenOverlaySignal.Dispatch(new FieldPlayerLevelUpOverlayParameter
                {
                    OverlayDataVO = new FieldPlayerLevelUpVO
                    {
                        fieldPlayer = FieldPlayer,
                        lastStrength = strength,
                        newStrength = strength,
                        couldBeAStar = true,
                        isAStar = false,
                    },
                });
                AnalyticsService?.SendDesignEvent(STAR_UNLOCKED_EVENT, new Dictionary<string, object> { ["strength"] = FieldPlayer.strength });
            }

            // Set whether or not the overlay opened, so the next check of this player stays quiet.
            store.SetInt(key, 1);
        }
        else if (!store.HasKey(key))
        {
            // Written only when there is no flag yet. A stored 1 stays, so a player who loses the
            // potential and regains it is not announced again.
            store.SetInt(key, 0);
        }
    }
}
