/*
 * Links the club screen to the creation and edit sequences. OnRegister fixes the mode, fills the
 * view and adds the listeners; OnRemove takes them off. A submit runs through OnSubmitAll into the
 * branch for that mode, which trims and checks the names and dispatches what Request builds.
 * ClubChangedSignal then closes the screen in either mode, while a refused creation comes back
 * through ClubSetupFailedSignal. The isSubmitted flag ties these steps together: it keeps later
 * player updates away from the club name and lets a refusal count only after a submit.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.game.model.vo;
using com.quorvane.larkspire.mvcs.inventory.model.api;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.userSetup.signal;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.userSetup.view;

/// <summary>
/// Runs the club screen: a provisional club is created, any other edited, fixed when the screen registers. A valid
/// submit sends the request and waits; the screen closes once the club changed, and a refused creation hands the
/// screen back with the error so that the player can submit again.
/// </summary>
public class ClubSetupMediator : Mediator
{
    public const string OPENED_EVENT = "clubCreationViewOpened";
    public const string EMPTY_NAME_KEY = "name_cannot_be_empty";
    public const string CREATION_FAILED_KEY = "screen_createclub_failed";

    /// <summary>
    /// Kept from registration instead of being read again, since a club stops being provisional
    /// once its creation is accepted; a later look at the model could pick the other branch.
    /// </summary>
    private bool _isNewClub = true;
    private bool isSubmitted;

    [Inject]
    public ClubSetupView View { get; set; } = null!;

    [Inject]
    public IPlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public IClubModel ClubModel { get; set; } = null!;

    /// <summary>
    /// Without it the view keeps its empty inventory, and CheckItemLockers hides the presets that
    /// need an item.
    /// </summary>
    [Inject(Optional = true)]
    public IInventoryModel? InventoryModel { get; set; }

    [Inject]
    public IAnalyticsService AnalyticsService { get; set; } = null!;

    [Inject]
    public CreateClubSignal CreateClubSignal { get; set; } = null!;

    [Inject]
    public EditClubSignal ChangeClubSignal { get; set; } = null!;

    [Inject]
    public PlayerUpdatedSignal PlayerUpdatedSignal { get; set; } = null!;

    [Inject]
    public ClubChangedSignal ClubChangedSignal { get; set; } = null!;

    [Inject]
    public SwitchMenuBackAsFarAsPossibleSignal switchMenuBackAsFarAsPossibleSignal { get; set; } = null!;

    [Inject]
    public NamePlayerSignal NamePlayerSignal { get; set; } = null!;

    /// <summary>Only the game context runs the creation, so only it reports a refusal.</summary>
    [Inject(Optional = true)]
    public ClubSetupFailedSignal? ClubSetupFailedSignal { get; set; }

    public bool IsNewClub => _isNewClub;

    public override void OnRegister()
    {
        if (InventoryModel is not null)
        {
            // Has to come before SetClubEditMode, which checks the item lockers against this
            // inventory straight away.
            View.inventory = InventoryModel.GetByPlayerId(PlayerModel.MyPlayer?.id);
        }

        var club = ClubModel.MyClub;
        // No club at all counts as new, like a mock one; the view then gets no club and proposes a
        // name from the player.
        _isNewClub = club is null || club.isMockClub;
        View.SetClubEditMode(_isNewClub, _isNewClub ? null : club, PlayerModel.MyPlayer);
        View.submitAllSignal.AddListener(OnSubmitAll);
        PlayerUpdatedSignal.AddListener(UpdatePlayerName);
        ClubChangedSignal.AddListener(OnClubCreated);
        ClubSetupFailedSignal?.AddListener(OnClubSetupFailed);
        View.clubSetupViewOpenedSignal.AddListener(OnClubCreationViewOpened);
        View.clubNameSubmitSignal.AddListener(OnClubNameSubmit);
        View.SetSubmitButtonEnabled(true);
        ChangeInputActiveState(true);
        if (View.managerName is not null)
        {
            View.managerName.Value = PlayerModel.MyPlayer?.displayName ?? "";
        }

        View.spinner?.FinishLoading();
    }

    /// <summary>
    /// Mirrors the listeners added in OnRegister. A listener added there needs its removal here, or
    /// its signal would go on reaching this mediator after the screen is gone.
    /// </summary>
    public override void OnRemove()
    {
        View.submitAllSignal.RemoveListener(OnSubmitAll);
        PlayerUpdatedSignal.RemoveListener(UpdatePlayerName);
        ClubChangedSignal.RemoveListener(OnClubCreated);
        ClubSetupFailedSignal?.RemoveListener(OnClubSetupFailed);
        View.clubSetupViewOpenedSignal.RemoveListener(OnClubCreationViewOpened);
        View.clubNameSubmitSignal.RemoveListener(OnClubNameSubmit);
    }

    public void OnClubCreationViewOpened()
    {
        AnalyticsService.SendTutorialEvent(OPENED_EVENT);
        // The club's city wins; the player's location is used only when there is no club or its
        // city is null.
        View.PlayerLocation = ClubModel.MyClub?.city ?? PlayerModel.MyPlayer?.location?.city;
    }

    public void OnClubCreated() => switchMenuBackAsFarAsPossibleSignal.Dispatch(true);

    public void OnClubNameSubmit(string value) => View.clubName?.RemoveFocus();

    /// <summary>
    /// The touch areas go off first, so the empty-name path has to switch them on again, which the
    /// dialog's callback does. A name of three spaces trims to length 0 and is turned down like an
    /// empty one.
    /// </summary>
    public void OnSubmitAllNewClub()
    {
        ChangeInputActiveState(false);
        var managerName = View.ManagerNameText.Trim();
        View.managerName?.Value = managerName;
        var clubName = View.ClubNameText.Trim();
        if (managerName.Length == 0 || clubName.Length == 0)
        {
            ShowEmptyNameError();
            return;
        }

        // Set before the signals go out, so that a player update arriving from here on does not
        // replace the submitted club name with an automatic one.
        isSubmitted = true;
        var club = ClubModel.MyClub;
        CreateClubSignal.Dispatch(Request(club?.city, clubName));
        if (View.managerName is not null)
        {
            NamePlayerSignal.Dispatch(managerName);
        }

        View.spinner?.StartLoading();
    }

    /// <summary>
    /// Checks the club name alone, as an edit sends no manager name. When the player's location
    /// gives no city, ClubSetupRequest.Complete fills in the club's present one.
    /// </summary>
    public void OnSubmitAllEditClub()
    {
        var clubName = View.ClubNameText.Trim();
        if (clubName.Length == 0)
        {
            ShowEmptyNameError();
            return;
        }

        isSubmitted = true;
        ChangeClubSignal.Dispatch(Request(PlayerModel.MyPlayer?.location?.city, clubName));
        View.SetSubmitButtonEnabled(false);
    }

    public void ChangeInputActiveState(bool state) => View.SetInputActive(state);

    public void UpdatePlayerName(PlayerVO player)
    {
        if (!isSubmitted)
        {
            View.UpdateClubName(player);
        }
    }

    private void OnSubmitAll()
    {
        if (_isNewClub)
        {
            OnSubmitAllNewClub();
        }
        else
        {
            OnSubmitAllEditClub();
        }
    }

    // A refused creation gives the screen back: the spinner stops, the touch areas work again and the player sees why.
    private void OnClubSetupFailed()
    {
        // Skips a refusal that cannot belong to this screen: one in edit mode, or one with nothing
        // submitted.
        if (!_isNewClub || !isSubmitted)
        {
            return;
        }

        // Lets player updates through again, and makes a second refusal without a new submit do
        // nothing.
        isSubmitted = false;
        View.spinner?.FinishLoading();
        ChangeInputActiveState(true);
        UiMessageFactory.ShowDefaultErrorMessage(Localization.Get(CREATION_FAILED_KEY) ?? CREATION_FAILED_KEY, null, null, false);
    }

    /// <summary>
    /// Takes the logo, jersey and colours the view stored when its list last centred on a preset,
    /// and the model's club as it is at submit, which the commands pass to ClubUpdatedSignal on
    /// success.
    /// </summary>
    private CreateClubVo Request(string? city, string clubName) => new()
    {
        club = ClubModel.MyClub,
        clubName = clubName,
        logoName = View.LogoName,
        jerseyName = View.JerseyName,
        cityName = city,
        primaryLogoColor = View.PrimaryColor,
        secondaryLogoColor = View.SecondaryColor,
    };

    private void ShowEmptyNameError() =>
        UiMessageFactory.ShowDefaultErrorMessage(Localization.Get(EMPTY_NAME_KEY) ?? EMPTY_NAME_KEY, null, () => ChangeInputActiveState(true), false);
}
