/*
 * Checks what a player tile draws from a FieldPlayerVO: the strength number and its colour, the
 * background sprite and the name. Each test attaches only the widgets it looks at, runs one frame,
 * assigns Data and reads the widgets straight afterwards. Keep that order, since the widgets must
 * be in place before Data triggers the drawing. The expected numbers come from the value at the
 * position where the player stands, or from his overall strength when he is anonymous or not on
 * the field.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.fieldPlayer.view;

public sealed class UIPlayerPortraitRendererTests : IDisposable
{
    private static readonly Color Warning = new(1f, 0f, 0f, 1f);
    private static readonly Color Plain = new(1f, 1f, 1f, 1f);

    private readonly HeadlessEngine engine = EngineAt.Millis(1_700_000_000_000);

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// All rows use a goalkeeper with strength 71.6 and position values 71, 4 and 3. On the field
    /// the boost is added to the position's value: 4 + 2 gives 6, and 3 - 5 gives -2, which is
    /// raised to 1. On the bench or off the lineup it is added to the strength and the fraction
    /// dropped: 71.6 + 1 is 72.6, shown as 72. Red marks a value below the best position's, so 6 is
    /// still red against 71.
    /// </summary>
    public static TheoryData<string, FieldPlayerPosition, int, string, bool> Cases => new()
    {
        { "at his best position", FieldPlayerPosition.goalkeeper, 0, "71", false },
        { "a goalkeeper up front", FieldPlayerPosition.striker, 0, "4", true },
        { "a form boost counts where he stands", FieldPlayerPosition.striker, 2, "6", true },
        { "never below one", FieldPlayerPosition.rightMidfielder, -5, "1", true },
        { "on the bench his full strength", FieldPlayerPosition.bench, 1, "72", false },
        { "off the lineup his full strength", FieldPlayerPosition.none, 0, "71", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_strength_shows_his_worth_where_he_stands_in_red_when_it_is_below_his_best(string why, FieldPlayerPosition standing, int formBoost, string shown, bool warned)
    {
        var strength = new SceneObject("Strength").AddComponent<UiLabel>();
        var tile = new SceneObject("Tile").AddComponent<UIPlayerPortraitRenderer>();
        tile.strength = strength;
        engine.RunFrames(1);

        tile.Data = new FieldPlayerVO
        {
            lastName = "Keeper", strength = 71.6f, formBoost = formBoost, position = standing, bestPosition = FieldPlayerPosition.goalkeeper,
            positionValues = new() { [FieldPlayerPosition.goalkeeper] = 71, [FieldPlayerPosition.striker] = 4, [FieldPlayerPosition.rightMidfielder] = 3 },
        };

        // Text and colour are compared as one pair so that the row's description can serve as the
        // failure message.
        Assert.True((shown, warned ? Warning : Plain) == (strength.Text, strength.Color), why);
    }

    /// <summary>
    /// Both limits belong to the higher class: 80 is already gold and 90 already black, while 79.9
    /// and 89.9 are not rounded up.
    /// </summary>
    [Theory]
    [InlineData(79.9f, UIPlayerPortraitRenderer.FP_BACKGROUND_DEFAULT)]
    [InlineData(80f, UIPlayerPortraitRenderer.FP_BACKGROUND_GOLD)]
    [InlineData(89.9f, UIPlayerPortraitRenderer.FP_BACKGROUND_GOLD)]
    [InlineData(90f, UIPlayerPortraitRenderer.FP_BACKGROUND_BLACK)]
    public void The_background_follows_the_strength_class(float value, string sprite)
    {
        var background = new SceneObject("Background").AddComponent<UiSprite>();
        var tile = new SceneObject("Tile").AddComponent<UIPlayerPortraitRenderer>();
        tile.background = background;
        engine.RunFrames(1);

        // An anonymous player needs no position values, which keeps the case down to the strength
        // alone.
        tile.Data = new FieldPlayerVO { lastName = "Anyone", strength = value, isAnonymous = true };

        Assert.Equal(sprite, background.SpriteName);
    }

    [Fact]
    public void A_missing_position_value_is_logged_and_keeps_the_label_while_the_rest_is_drawn()
    {
        var errors = new List<string>();
        // Subscribed before Data is set, as the error is raised during that assignment. Lower
        // levels are ignored so that ordinary messages do not upset the count.
        engine.Engine.Logger.MessageReceived += (message, _, level) =>
        {
            if (level >= LogLevel.Error)
            {
                errors.Add(message);
            }
        };
        var strength = new SceneObject("Strength").AddComponent<UiLabel>();
        // A known text beforehand shows that the label was left untouched, not emptied or set to a
        // default.
        strength.Text = "before";
        var name = new SceneObject("Name").AddComponent<UiLabel>();
        var tile = new SceneObject("Tile").AddComponent<UIPlayerPortraitRenderer>();
        (tile.strength, tile.playerName) = (strength, name);
        engine.RunFrames(1);

        tile.Data = new FieldPlayerVO
        {
            lastName = "Drifter", strength = 60, position = FieldPlayerPosition.striker, bestPosition = FieldPlayerPosition.goalkeeper,
            positionValues = new() { [FieldPlayerPosition.goalkeeper] = 60 },
        };

        Assert.Equal(("before", "Drifter"), (strength.Text, name.Text));
        Assert.Single(errors);
    }

    [Fact]
    public void An_anonymous_player_shows_his_full_strength_truncated_wherever_he_stands()
    {
        var strength = new SceneObject("Strength").AddComponent<UiLabel>();
        var tile = new SceneObject("Tile").AddComponent<UIPlayerPortraitRenderer>();
        tile.strength = strength;
        engine.RunFrames(1);

        // 55.9 + 2 is 57.9, which is cut to 57; rounding would give 58. The striker position has
        // no value here, yet neither an adjustment nor the warning colour appears.
        tile.Data = new FieldPlayerVO { lastName = "Scouted", strength = 55.9f, formBoost = 2, isAnonymous = true, position = FieldPlayerPosition.striker };

        Assert.Equal(("57", Plain), (strength.Text, strength.Color));
    }
}
