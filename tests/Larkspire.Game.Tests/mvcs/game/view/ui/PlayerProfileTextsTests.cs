/*
 * Guards the localization file that ships with the game against missing or empty texts, in English
 * and German. The constructor loads the file before each test, and each test then selects the
 * language before it looks anything up. One test collects its keys from the state handler classes
 * by reflection, the other from a fixed list extended by two enums. A new handler or enum value is
 * thus checked without touching the tests, apart from the expected key count.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.state;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.fieldPlayer.stateUtil;
using com.quorvane.larkspire.mvcs.lineup.view.ui;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.game.view.ui;

/// <summary>The shipped texts of the player bars, the profile's status line and every row state's lineup refusal.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class PlayerProfileTextsTests : LocalizationFixture
{
    /// <summary>
    /// Asserts that loading succeeded, so an unreadable file is reported here and not as a long
    /// list of missing keys.
    /// </summary>
    public PlayerProfileTextsTests() => Assert.True(Localization.LoadCSV(File.ReadAllBytes(Path.Combine(ShippedFolder, "Localization.csv")), false));

    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    public void EveryRowStateHasItsLineupRefusalWithThePlayersName(string language)
    {
        Localization.language = language;
        // The handlers are components, so they need a running engine and a scene object before
        // they can give their keys.
        using var host = new HeadlessEngine(new EngineOptions { LogToConsole = false });
        var row = new SceneObject("Row");
        var keys = new List<string>();
        // Abstract classes are left out because they cannot be attached as components.
        foreach (var type in typeof(AbstractStateHandler).Assembly.GetTypes().Where(t => t.IsSubclassOf(typeof(AbstractStateHandler)) && !t.IsAbstract))
        {
            var handler = (AbstractStateHandler)row.AddComponent(type);
            keys.Add(handler.LokyKey);
            if (handler is HasCardStateHandler card)
            {
                // One card handler stands for several texts, one per card type, so the keys for
                // all types are added besides its own.
                keys.AddRange(Enum.GetValues<CardTypes>().Select(HasCardStateHandler.KeyOf));
            }
        }

        // Distinct, since the card handler's own key can repeat one of those added per type. The
        // fixed count also matters because the check below would pass on an empty list. A handler
        // with a new key has to raise this number.
        Assert.Equal(13, keys.Distinct().Count());
        // Looking for the name proves both that the text is there and that it has a place for the
        // parameter.
        Assert.All(keys, key => Assert.Contains("Lee", Localization.Format(LineupStateCheck.KeyPrefix + key + LineupStateCheck.KeySuffix, "Lee")));
    }

    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    public void TheBarsAndTheProfileHaveTheirTexts(string language)
    {
        Localization.language = language;
        string[] keys =
        [
            "dialog_header_fieldplayer_to_weak", "dialog_body_fieldplayer_to_weak", "dialog_header_transfer_lockdown", "dialog_body_transfer_lockdown",
            "dialog_header_fieldplayer_not_sellable", "dialog_body_fieldplayer_not_sellable", "dialog_header_fieldplayer_in_loan_process",
            "dialog_body_fieldplayer_in_loan_process", "dialog_player_locked_for_transfer_headline", "dialog_player_locked_for_transfer_body",
            "dialog_header_release_fieldplayer", "transfer_market_cooldown_header",
            "dialog_headline_fieldplayer_cannot_extend_contract_duration_because_he_is_allready_sold",
            "dialog_direct_transfer_limit_with_club_reached_header", "dialog_direct_transfer_limit_with_club_reached_message",
            "screen_fieldplayerdetail_button_request", "screen_fieldplayerdetail_button_unsellable", "screen_fieldplayerdetail_button_direct_purchase",
            "screen_fieldplayerdetail_button_scout", "screen_fieldplayerdetail_button_accelerate_scout", "screen_fieldplayerdetail_button_manager_action", "toast_item_cannot_be_dropped_here",
            "general_max", "property_fieldplayer_status_not_fresh", "screen_profile_mark_sellable", "screen_profile_mark_unsellable",
            "screen_profile_extend_contract", "screen_profile_mark_to_loan", "list_column_name", "list_column_position", "list_column_age",
            "list_column_strength", "list_column_form", "list_column_moral", "list_column_freshness", "list_column_contract",
            "list_column_market_value", "list_column_salary", "list_column_status",
        ];
        // Play styles use the enum name unchanged, while promises are first converted from camel
        // case to underscores, so the keys in the file must follow two different spellings.
        var styles = Enum.GetValues<FieldPlayerPlayStyle>().Select(style => "property_fieldplayer_playstyle_" + style);
        var promises = Enum.GetValues<FieldPlayerPromise>().Select(promise => "property_fieldplayer_promise_" + StringUtil.CamelCaseToUnderScore(promise.ToString()));

        // A key fails if it is absent or if its text is blank, which catches an entry whose
        // translation was left empty.
        Assert.DoesNotContain(keys.Concat(styles).Concat(promises), key => !Localization.Exists(key) || string.IsNullOrWhiteSpace(Localization.Get(key)));
        // These two texts take a value, so they are formatted: a text that lost its placeholder
        // would pass the check above but fail here.
        Assert.Contains("7", Localization.Format("transfer_market_cooldown_body", 7));
        Assert.Contains("Lee", Localization.Format("dialog_body_fieldplayer_cannot_extend_contract_duration_because_he_is_allready_sold", "Lee"));
    }
}
