using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.config.customizeClub.model.api;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.login.model.vo;
using com.quorvane.larkspire.mvcs.overlay.config;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ProgressProvider;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.login.controller;

/// <summary>
/// Checks that the own club's setup is complete. A complete club, or a complete setup kept on the device, validates
/// at once; otherwise the customisation overlay opens and the start-up loads on beside it. The step never holds the
/// sequence: only its last step waits for <see cref="ClubValidatedSignal"/>.
/// </summary>
public class ValidateClubSetupCommand : LoginStepCommand
{
    public const string CACHE_KEY = global::com.quorvane.larkspire.mvcs.config.customizeClub.model.impl.ClubSetupStore.CACHE_KEY;

    /// <summary>The city bundle downloads while the manager is in the overlay, so its share of the bar grows.</summary>
    public const int ASSET_BUNDLE_WEIGHT = 20;

    [Inject]
    public IClubModel ClubModel { get; set; } = null!;

    [Inject]
    public IClubSetupStore ClubSetupStore { get; set; } = null!;

    [Inject]
    public OpenOverlaySignal OpenOverlaySignal { get; set; } = null!;

    [Inject]
    public ClubValidatedSignal ClubValidatedSignal { get; set; } = null!;

    [Inject]
    public IClubSetupModel ClubSetupModel { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        // A start-up run again while the overlay is open leaves the validation to that overlay.
        if (ClubSetupModel.IsInProgress)
        {
            return;
        }

        if (ClubModel.MyClub is not { } club)
        {
            GameLog.Error("Cannot validate the club setup: the own club is not loaded");
            return;
        }

        var setup = ClubSetupModel.Data ?? new ClubSetupDataVO(club);
        if (setup.IsValid)
        {
            ClubSetupModel.Data = setup;
            ClubValidatedSignal.Dispatch(club);
            return;
        }

        ClubSetupStore.TryGet(out var cached);
        if (cached is { IsValid: true })
        {
            ClubSetupModel.Data = cached;
            ClubSetupModel.SetupClub(cached, club);
            ClubValidatedSignal.Dispatch(club);
            return;
        }

        if (GetProgressProvider() is CommandSequenceProgressProvider progress)
        {
            progress.SetCommandWeight<LoadAssetBundleCommand>(ASSET_BUNDLE_WEIGHT);
        }

        ClubSetupModel.IsInProgress = true;
        OpenOverlaySignal.Dispatch(new ClubSetupOverlayParameter { OverlayDataVO = cached ?? setup, ClubSetupCompleted = OnClubSetupCompleted });
    }

    private void OnClubSetupCompleted(ClubSetupDataVO createdSetup)
    {
        ClubSetupModel.Data = createdSetup;
        var club = ClubModel.MyClub!;
        ClubSetupModel.SetupClub(createdSetup, club);
        ClubValidatedSignal.Dispatch(club);
        ClubSetupStore.Set(createdSetup);
        ClubSetupModel.IsInProgress = false;
    }
}
