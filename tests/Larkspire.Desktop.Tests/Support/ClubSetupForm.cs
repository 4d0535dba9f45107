using com.quorvane.larkspire.mvcs.customizeClub;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests.Support;

/// <summary>Fills in the club setup overlay, when it is open, as a player would: both names, a colour pair, confirm.</summary>
internal static class ClubSetupForm
{
    public static CustomizeClubView? Open => EngineObject.FindObjectOfType<CustomizeClubView>();

    /// <returns>Whether a form was open and confirmed.</returns>
    public static bool CompleteIfOpen(string clubName = "Harbour FC", string managerName = "Ann Lee", int pair = 1)
    {
        if (Open is not { Mediator: not null } form)
        {
            return false;
        }

        form.clubNameInput!.Value = clubName;
        form.playerNameInput!.Value = managerName;
        form.SceneObject.GetComponentsInChildren<UiToggle>().Single(t => t.Name == CustomizeClubView.ColourPairName + pair).Set(true, true);
        form.confirmButton!.OnClick.Execute();
        return true;
    }
}
