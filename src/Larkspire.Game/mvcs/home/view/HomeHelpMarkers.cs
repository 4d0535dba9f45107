using com.quorvane.larkspire.mvcs.help.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.home.view;

/// <summary>
/// The home page's help markers: the club status and the next match open their help-desk questions, the trophies
/// and the training tile explain themselves in a dialog.
/// </summary>
public static class HomeHelpMarkers
{
    public const string ClubStatusSection = "league";
    public const string NextMatchFaq = "match-preparation";

    public static void Add(SceneObject homePage, UiAtlas style)
    {
        ArgumentNullException.ThrowIfNull(homePage);
        HelpMarkerTemplate.AddSection(Slot(homePage, HomeTiles.ClubStatusRow, HomeTiles.ClubStatusColumn), style,
            "help_header_home_club_status", "help_content_home_club_status", ClubStatusSection);
        HelpMarkerTemplate.AddSingleFaq(Slot(homePage, HomeTiles.NextMatchRow, HomeTiles.NextMatchColumn), style,
            "help_header_home_next_match", "help_content_home_next_match", NextMatchFaq);
        HelpMarkerTemplate.Add(Slot(homePage, HomeTiles.TrophyRow, HomeTiles.TrophyColumn), style,
            "help_header_home_trophies", "help_content_home_trophies");
        HelpMarkerTemplate.Add(homePage.Transform.Find(HomeTemplate.TrainingSlot)!.SceneObject, style,
            "help_header_home_training", "help_content_home_training");
    }

    private static SceneObject Slot(SceneObject page, int row, int column) =>
        page.Transform.Find(HomeTemplate.SlotName(row, column))!.SceneObject;
}
