using com.quorvane.larkspire.mvcs.config.customizeClub;
using com.quorvane.larkspire.mvcs.config.customizeClub.model.api;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.login.model.vo;
using com.quorvane.larkspire.mvcs.overlay.config;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.customizeClub;

/// <summary>
/// Fills the form from the setup the customisation starts with and, on a complete confirmation, writes the choice
/// into that same setup, finishes the customisation once and closes the overlay.
/// </summary>
public class CustomizeClubMediator : Mediator
{
    private bool finished;

    [Inject]
    public CustomizeClubView View { get; set; } = null!;

    [Inject]
    public IClubSetupModel ClubSetupModel { get; set; } = null!;

    [Inject]
    public InitClubSetupSignal InitClubSetupSignal { get; set; } = null!;

    [Inject]
    public ClubCustomizationFinishedSignal ClubCustomizationFinishedSignal { get; set; } = null!;

    [Inject]
    public CloseActiveOverlaySignal CloseActiveOverlaySignal { get; set; } = null!;

    public override void OnRegister()
    {
        InitClubSetupSignal.AddListener(OnInitClubSetup);
        View.confirmClicked.AddListener(OnConfirm);
    }

    public override void OnRemove()
    {
        InitClubSetupSignal.RemoveListener(OnInitClubSetup);
        View.confirmClicked.RemoveListener(OnConfirm);
    }

    private void OnInitClubSetup(ClubSetupDataVO setup) => View.Show(setup);

    private void OnConfirm()
    {
        if (finished)
        {
            return;
        }

        var pair = View.ChosenPair;
        var clubName = View.ClubName.Trim();
        var playerName = View.PlayerName.Trim();
        if (pair < 0 || clubName.Length == 0 || playerName.Length == 0)
        {
            View.ShowHint(true);
            return;
        }

        finished = true;
        var setup = ClubSetupModel.Data ??= new ClubSetupDataVO();
        setup.clubName = clubName;
        setup.playerName = playerName;
        (setup.primaryLogoColor, setup.secondaryLogoColor) = CustomizeClubView.ColourPairs[pair];
        ClubCustomizationFinishedSignal.Dispatch(setup);
        CloseActiveOverlaySignal.Dispatch();
    }
}
