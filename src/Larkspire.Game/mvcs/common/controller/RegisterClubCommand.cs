using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.service.api;
using com.quorvane.larkspire.mvcs.common.service.impl.mock;
using com.quorvane.larkspire.mvcs.config.customizeClub.model.api;
using com.quorvane.larkspire.mvcs.login.model.vo;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.service.api;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.controller;

/// <summary>
/// Registers the club set up on the device with the backend: the club's name and look, the manager's name and the
/// language go out at once, and the command ends only when all three are accepted. The first error fails it; the
/// club then stays provisional with its setup kept, so a later clean-up registers it again.
/// </summary>
public class RegisterClubCommand : Command
{
    public const string CREATED_CLUB_EVENT = "createdClub";
    public const string CLUB_ERROR = "Cannot set club name";
    public const string PLAYER_ERROR = "Cannot set player name";
    public const string LANGUAGE_ERROR = "Cannot set player language";
    public const string NO_SETUP_ERROR = "Cannot register the club: no complete setup is known on this device";

    private bool clubSetupDone;
    private bool playerSetupDone;
    private bool languageSetupDone;
    private bool fail;

    [Inject]
    public IClubModel ClubModel { get; set; } = null!;

    [Inject]
    public IClubSetupModel clubSetupModel { get; set; } = null!;

    [Inject]
    public ITutorialModel TutorialModel { get; set; } = null!;

    [Inject]
    public IAnalyticsService analyticsService { get; set; } = null!;

    [Inject]
    public ClubUpdatedSignal clubUpdatedSignal { get; set; } = null!;

    [Inject]
    public IPlayerService PlayerService { get; set; } = null!;

    [Inject]
    public IPlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public IClubService clubService { get; set; } = null!;

    [Inject]
    public ILocalizationService LocalizationService { get; set; } = null!;

    [Inject]
    public IClubSetupStore ClubSetupStore { get; set; } = null!;

    public override void Execute()
    {
        var club = ClubModel.MyClub;
        var registered = club is { name.Length: > 0, isMockClub: false };
        // Offline there is no backend to register with.
        if (registered || TutorialModel.MockDataMode || clubService is MockClubService)
        {
            return;
        }

        Retain();
        if (club is null || clubSetupModel.Data is not { IsValid: true } setupData)
        {
            GameLog.Error(NO_SETUP_ERROR);
            Fail();
            return;
        }

        analyticsService.SendTutorialEvent(CREATED_CLUB_EVENT);
        clubService.SetupClub(setupData.clubName!, setupData.clubLogo ?? "", club.city ?? "", setupData.primaryLogoColor!.Value,
            setupData.secondaryLogoColor!.Value, setupData.jersey ?? "", OnClubSetUp, errors => Fail(errors, CLUB_ERROR));
        PlayerService.SetPlayerName(setupData.playerName!, () => OnPlayerNamed(setupData), errors => Fail(errors, PLAYER_ERROR));
        LocalizationService.SendLanguage(Localization.language ?? Localization.DefaultLanguage, OnLanguageSent, errors => Fail(errors, LANGUAGE_ERROR));
    }

    /// <summary>Ends the command once all three registrations are accepted and none failed.</summary>
    public override void Release()
    {
        if (!clubSetupDone || !playerSetupDone || !languageSetupDone || fail)
        {
            return;
        }

        // The backend holds the setup now, so the device's copy has done its job.
        ClubSetupStore.Remove();
        base.Release();
    }

    public void Fail(IReadOnlyDictionary<string, object?> errors, string message)
    {
        ErrorHandler.LogError(errors, message);
        if (fail)
        {
            return;
        }

        fail = true;
        Fail();
    }

    private void OnClubSetUp(string clubName, string logoName)
    {
        ClubModel.SetMyClubNameAndLogo(clubName, logoName, false);
        clubUpdatedSignal.Dispatch(ClubModel.MyClub!);
        clubSetupDone = true;
        Release();
    }

    private void OnPlayerNamed(ClubSetupDataVO setupData)
    {
        PlayerModel.SetMyDisplayName(setupData.playerName);
        playerSetupDone = true;
        Release();
    }

    private void OnLanguageSent()
    {
        languageSetupDone = true;
        Release();
    }
}
