/*
 * Loads the shipped Localization.csv in the constructor, which xUnit runs anew for each case, then
 * switches to one language and looks up a fixed list of keys. A language passes when the keys have
 * visible text and the two formatted messages still carry their argument.
 */
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.scouting;

/// <summary>The shipped texts of the scouting, voucher and trainings camp dialogs in every shipped language.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class ScoutingTextsTests : LocalizationFixture
{
    public ScoutingTextsTests() => Assert.True(Localization.LoadCSV(File.ReadAllBytes(Path.Combine(ShippedFolder, "Localization.csv")), false));

    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    public void TheDialogTextsExist(string language)
    {
        Localization.language = language;
        string[] keys =
        [
            "dialog_scouting_not_available_error", "dialog_headline_fieldplayer_sold", "dialog_body_fieldplayer_sold",
            "dialog_body_head_vaucher_yet_used", "dialog_body_error_vaucher_yet_used", "dialog_body_head_vaucher_invalid",
            "dialog_body_error_vaucher_invalid", "dialog_body_head_vaucher_failed", "dialog_body_error_vaucher_failed",
            "toast_trainings_camp_activated", "camp_city_title", "camp_forest_title", "camp_seaside_title",
        ];

        // Passes when the filter finds nothing; a text of only spaces counts as missing, like an
        // absent key.
        Assert.DoesNotContain(keys, key => !Localization.Exists(key) || string.IsNullOrWhiteSpace(Localization.Get(key)));
        // The argument shows up only if this language's text kept its placeholder.
        Assert.Contains("Ada Listed", Localization.Format("dialog_body_fieldplayer_sold", "Ada Listed"));
        Assert.Contains("Forest", Localization.Format("toast_trainings_camp_activated", "Forest"));
    }
}
