/*
 * Puts a perk on a candidate in two steps around one backend request. Execute checks that both are
 * free, links them and announces the lists, so the screen shows the perk while the request is out.
 * OnApplied then stores the answered candidate, reports the use and arms the timers that later
 * lead to UnApplyPerkCommand and RemoveYouthPlayerCommand. The command is retained between the
 * steps and ends through Release or Fail.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.youthAcademy.config;
using com.quorvane.larkspire.mvcs.youthAcademy.model.vo;
using com.quorvane.larkspire.mvcs.youthAcademy.service.api;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.youthAcademy.controller;

/// <summary>
/// Applies a free perk to a candidate without a running one: both are linked at once, the backend applies the
/// effect and answers the changed candidate, whose timers then follow the perk's end and his new stay.
/// </summary>
public class ApplyPerkCommand : Command
{
    public const string UsedPerkEvent = "behaviour:youthAcademy:usedPerk:";
    public const string ApplyPerkEvent = "academy.applyPerk";

    /// <summary>
    /// Taken before the request, so that analytics reports the level the candidate had without the
    /// perk's effect.
    /// </summary>
    private int scoutingLevelBefore;

    [Inject]
    public YouthPlayerVO youthPlayer { get; set; } = null!;

    [Inject]
    public AcademyPerkVO perk { get; set; } = null!;

    [Inject]
    public IModel<YouthPlayerVO> youthPlayerModel { get; set; } = null!;

    [Inject]
    public IModel<AcademyPerkVO> perkModel { get; set; } = null!;

    [Inject]
    public IYouthAcademyService youthAcademyService { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public PerksUpdatedSignal perksUpdatedSignal { get; set; } = null!;

    [Inject]
    public YouthPlayersUpdatedSignal youthPlayersUpdatedSignal { get; set; } = null!;

    [Inject]
    public UnApplyPerkSignal unApplyPerkSignal { get; set; } = null!;

    [Inject]
    public RemoveYouthPlayerSignal removeYouthPlayerSignal { get; set; } = null!;

    [Inject]
    public IAnalyticsService analyticsService { get; set; } = null!;

    public override void Execute()
    {
        // A perk already linked to a candidate is refused whatever its end time, while a
        // candidate's own perk blocks only as long as it runs. With Now at 1000, a perk ending at
        // 1001 blocks and one ending at 1000 does not. The return comes before Retain, so nothing
        // is left to release.
        if (perk.youthPlayer is not null || (youthPlayer.perk is { } running && running.endTimeStamp > GameTimer.Now))
        {
            return;
        }

        Retain();
        scoutingLevelBefore = youthPlayer.scoutingLevel;
        // The link is set on both sides because UnApplyPerkCommand starts from the perk to find
        // the candidate, while the check above reads both directions.
        perk.youthPlayer = youthPlayer;
        youthPlayer.perk = perk;
        perksUpdatedSignal.Dispatch(perkModel.GetAll());
        youthPlayersUpdatedSignal.Dispatch(youthPlayerModel.GetAll());
        youthAcademyService.ApplyPerk(clubModel.MyClub, youthPlayer, perk, OnApplied, OnError);
    }

    private void OnApplied(YouthPlayerVO? changed)
    {
        // An answer without a candidate falls back to the one the command was given, so the model
        // and the timers still get a valid object.
        var candidate = changed ?? youthPlayer;
        youthPlayerModel.Add(candidate);
        // The perk and its rarity become part of the event name: perkId 7 with rarity 2 gives
        // "behaviour:youthAcademy:usedPerk:7:2".
        analyticsService.SendDesignEvent(UsedPerkEvent + perk.perkId + ":" + perk.rarity.ToString(System.Globalization.CultureInfo.InvariantCulture), 1);
        analyticsService.SendDesignEvent(ApplyPerkEvent, new Dictionary<string, object>
        {
            ["perkId"] = perk.perkId.ToString(),
            ["rarity"] = perk.rarity,
            ["scoutLevel"] = scoutingLevelBefore,
        });
        GameTimer.AddTimer(perk.endTimeStamp, unApplyPerkSignal.Dispatch, perk);
        // The effect may have moved the end of his stay, so RearmExpiry drops his earlier timers
        // and arms one at the candidate's present expiteTimeStamp.
        YouthAcademyTimers.RearmExpiry(candidate, removeYouthPlayerSignal);
        youthPlayersUpdatedSignal.Dispatch(youthPlayerModel.GetAll());
        Release();
    }

    // The links made before the request stay until the next load links from the backend's data.
    private void OnError(IReadOnlyDictionary<string, object?> errors) =>
        new ErrorHandler(errors, "Cannot Apply youthPlayer perk")
            .Ignore(ErrorCodes.LIMIT_REACHED)
            .Always(Fail)
            .Handle();
}
