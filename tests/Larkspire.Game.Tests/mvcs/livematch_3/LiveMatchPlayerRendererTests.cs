/*
 * Drives the renderers of the in-match player rows and the lineup marker, and reads back their
 * labels, icons, lock and tweens. Player makes the match state of one player, and Built makes a
 * renderer from a template the way a list row comes into being. A test then passes the live values
 * in through the Init methods, sets Data, and steps the engine where a refresh is due. The
 * strength callbacks read the strength field, so changing that field changes the live value
 * without a new Init.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.livematch_3.view.ui.renderer;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.livematch_3;

/// <summary>The in-match rows and lineup markers show the player as he stands now; a player who cannot play on shows "-".</summary>
public sealed class LiveMatchPlayerRendererTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each case, so no case sees scene objects or
    /// enabled tweens of another; Dispose ends the engine again.
    /// </summary>
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });

    private float strength = 72.5f;

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Cards are given as a comma-separated list in the order they were shown, and an unknown name
    /// makes Enum.Parse throw. An empty string leaves the card list as the constructor made it.
    /// </summary>
    private static MatchStateFieldPlayerVO Player(string cards = "", bool injured = false)
    {
        var player = new MatchStateFieldPlayerVO(new FieldPlayerVO { lastName = "Baker" }, FieldPlayerPosition.centerBack, 0, 0f);
        if (cards.Length > 0)
        {
            player.cards = [.. cards.Split(',').Select(card => new MatchStateCardVO { cardType = Enum.Parse<CardTypes>(card) })];
        }

        player.injury = injured ? new MatchStateInjuryVO() : null;
        return player;
    }

    /// <summary>
    /// The value returned by build only lets the compiler infer T; the renderer handed back is
    /// looked up on the instantiated copy. Tests must therefore use the returned component and its
    /// fields, not objects caught inside the lambda, which belong to the template.
    /// </summary>
    private static T Built<T>(Func<SceneObject, T> build)
        where T : Behaviour
    {
        var template = Templates.Build(() =>
        {
            var root = new SceneObject("Row");
            // The label is added before the renderer so that a row that writes to a label on its
            // own object has one.
            root.AddComponent<UiLabel>();
            build(root);
            return root;
        });
        return EngineObject.Instantiate(template).GetComponent<T>()!;
    }

    /// <summary>
    /// Makes a named empty child, used wherever a renderer merely switches an object on or off.
    /// </summary>
    private static SceneObject Icon(SceneObject parent, string name)
    {
        var icon = new SceneObject(name);
        icon.Transform.SetParent(parent.Transform, false);
        return icon;
    }

    // Halves go to the even number; the last card alone counts.
    [Theory]
    [InlineData("", false, 72.5f, "72")]
    [InlineData("", false, 73.5f, "74")]
    [InlineData("yellow", false, 72.5f, "72")]
    [InlineData("yellow,yellowRed", false, 72.5f, "-")]
    [InlineData("red", false, 72.5f, "-")]
    [InlineData("red,yellow", false, 70.4f, "70")]
    [InlineData("", true, 72.5f, "-")]
    public void The_strength_row_shows_the_live_strength_unless_the_player_is_out(string cards, bool injured, float start, string shown)
    {
        // Set before Data, because the callback reads this field when the renderer asks for the
        // strength.
        strength = start;
        var renderer = Built(root => root.AddComponent<FieldPlayerCurrentStrengthRenderer>());
        renderer.Init(_ => strength);
        var player = Player(cards, injured);

        renderer.Data = player;
        Assert.Equal(shown, renderer.label!.Text);

        // The same player is set again after the strength has changed: a fit player's row must
        // follow to "81", while a dash must not turn back into a number. Clearing Data then leaves
        // an empty label, not a dash.
        strength = 81.2f;
        engine.Step();
        renderer.Data = player;
        Assert.Equal(shown == "-" ? "-" : "81", renderer.label.Text);
        renderer.Data = null;
        Assert.Equal(string.Empty, renderer.label.Text);
    }

    [Fact]
    public void A_sent_off_player_stays_dashed_while_the_row_keeps_him_and_the_next_player_is_refreshed_again()
    {
        var renderer = Built(root => root.AddComponent<FieldPlayerCurrentStrengthRenderer>());
        renderer.Init(_ => strength);
        renderer.Data = Player("yellow,yellowRed");
        // A player who is out needs no more refreshing, so the row turns its flag off. The flag
        // must not outlive him: the next player has to show 72.5 as "72", not the old dash.
        Assert.False(renderer.updatePlayerData);

        renderer.Data = Player();
        engine.Step();

        Assert.Equal("72", renderer.label!.Text);
    }

    /// <summary>
    /// The warning shows for a player who is tired and not injured. An injury takes precedence, so
    /// the row with both set shows the injury alone.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(false, true, true, false)]
    [InlineData(true, true, false, true)]
    [InlineData(true, false, false, true)]
    public void An_injured_player_shows_the_injury_and_never_the_warning(bool injured, bool tired, bool warning, bool injury)
    {
        var renderer = Built(root =>
        {
            var row = root.AddComponent<FieldPlayerFreshnessWarnOrInjuryRenderer>();
            row.warnIcon = Icon(root, "Warn");
            row.injuryIcon = Icon(root, "Injury");
            return row;
        });
        // Both icons must already be hidden before any player is set, or an empty row would show
        // them.
        Assert.False(renderer.warnIcon!.ActiveSelf);
        Assert.False(renderer.injuryIcon!.ActiveSelf);
        renderer.Init(_ => tired);

        renderer.Data = Player(injured: injured);

        Assert.Equal(warning, renderer.warnIcon.ActiveSelf);
        Assert.Equal(injury, renderer.injuryIcon.ActiveSelf);
    }

    /// <summary>
    /// A yellow-red or red card locks the player only when it is the last in the list. That is why
    /// "red,yellow" shows the yellow icon and no lock, although a red card is present.
    /// </summary>
    [Theory]
    [InlineData("", false, false, false, false)]
    [InlineData("yellow", true, false, false, false)]
    [InlineData("yellow,yellowRed", false, true, false, true)]
    [InlineData("red,yellow", true, false, false, false)]
    [InlineData("red", false, false, true, true)]
    public void The_card_icons_and_the_lock_read_the_last_card_only(string cards, bool yellow, bool yellowRed, bool red, bool locked)
    {
        var penalties = Built(root =>
        {
            var row = root.AddComponent<FieldPlayerPenaltiesRenderer>();
            (row.yellowCard, row.yellowRedCard, row.redCard) = (Icon(root, "Y"), Icon(root, "YR"), Icon(root, "R"));
            var status = root.AddComponent<PlayingPlayerStatusRenderer>();
            status.lockObject = Icon(root, "Lock");
            return row;
        });
        // The two renderers share one object and Built returns only the first, so the second is
        // fetched from the same copy and given the same player.
        var status = penalties.GetComponent<PlayingPlayerStatusRenderer>()!;
        var player = Player(cards);

        penalties.Data = player;
        status.Data = player;

        Assert.Equal([yellow, yellowRed, red, locked],
            [penalties.yellowCard!.ActiveSelf, penalties.yellowRedCard!.ActiveSelf, penalties.redCard!.ActiveSelf, status.lockObject!.ActiveSelf]);
    }

    [Fact]
    public void A_bench_player_without_a_second_side_position_shows_a_dash_and_locked_slots_do_not_count()
    {
        // One active slot makes only the first skill count. The second side position sits in slot
        // two, so it is ignored and the label shows a dash.
        var second = Built(root => root.AddComponent<FieldPlayerSecondSidePositionRenderer>());
        var player = new FieldPlayerVO
        {
            activeSkillSlots = 1,
            skillSlots =
            [
                new FieldPlayerSkillVo { type = FieldPlayerSkill.sidePosition1, position = FieldPlayerPosition.leftBack },
                new FieldPlayerSkillVo { type = FieldPlayerSkill.sidePosition2, position = FieldPlayerPosition.rightBack },
            ],
        };
        // Old text is put in first, so that the dash can only come from the renderer. A null
        // player gives a dash here too, unlike the strength row, which goes empty.
        second.label!.Text = "old";

        second.Data = player;
        Assert.Equal("-", second.label.Text);
        second.Data = null;
        Assert.Equal("-", second.label.Text);
    }

    /// <summary>
    /// Each capital in the enum name starts a new word: centerDefensiveMidfielder becomes
    /// center_defensive_midfielder, and goalkeeper, having none, stays whole. A fixed prefix and
    /// "_short" go around it.
    /// </summary>
    [Theory]
    [InlineData(FieldPlayerPosition.centerBack, "property_fieldplayer_position_center_back_short")]
    [InlineData(FieldPlayerPosition.centerDefensiveMidfielder, "property_fieldplayer_position_center_defensive_midfielder_short")]
    [InlineData(FieldPlayerPosition.goalkeeper, "property_fieldplayer_position_goalkeeper_short")]
    public void The_short_position_key_joins_the_words_of_the_position_by_underscores(FieldPlayerPosition position, string key) =>
        Assert.Equal(key, FieldPlayerUtil.ShortPositionKey(position));

    /// <summary>
    /// Builds a complete marker with its labels, icons and tweens. The name and strength tweens sit
    /// on the label objects they scale.
    /// </summary>
    private MatchStateLineupFieldPlayerRenderer Marker() => Built(root =>
    {
        var marker = root.AddComponent<MatchStateLineupFieldPlayerRenderer>();
        marker.strength = Label(root, "Strength");
        marker.position = Label(root, "Position");
        marker.playerName = Label(root, "Name");
        marker.locked = Icon(root, "Locked");
        (marker.yellowCard, marker.yellowRedCard, marker.redCard) = (Icon(root, "Y"), Icon(root, "YR"), Icon(root, "R"));
        marker.injuryIcon = Icon(root, "Injury");
        marker.freshnesWarning = Icon(root, "Tired");
        marker.willBeExchangedIcon = Icon(root, "Exchange");
        marker.injuryAlphaTween = Icon(root, "InjuryTween").AddComponent<TweenAlpha>();
        marker.nameScaleTween = marker.playerName.SceneObject.AddComponent<TweenScale>();
        marker.strengthScaleTween = marker.strength.SceneObject.AddComponent<TweenScale>();
        // The tweens start switched off, so that finding one enabled later proves that the marker
        // started it.
        marker.injuryAlphaTween.Enabled = false;
        marker.nameScaleTween.Enabled = false;
        marker.strengthScaleTween.Enabled = false;
        return marker;
    });

    private static UiLabel Label(SceneObject parent, string name) => Icon(parent, name).AddComponent<UiLabel>();

    [Fact]
    public void A_marker_given_no_player_is_locked_with_empty_labels()
    {
        var marker = Marker();
        marker.InitStrength(_ => strength);
        marker.InitFreshnes(_ => false);
        // A player is shown first, so that the null below has texts to clear and an open marker to
        // lock.
        marker.Data = Player();
        engine.Step();

        marker.Data = null;

        Assert.True(marker.locked!.ActiveSelf);
        Assert.Equal(["", "", ""], [marker.strength!.Text, marker.playerName!.Text, marker.position!.Text]);
    }

    [Fact]
    public void A_marker_with_a_yellow_red_card_stays_locked_and_dashed_and_a_substitute_plays_the_tweens()
    {
        var marker = Marker();
        marker.InitStrength(_ => strength);
        marker.InitFreshnes(_ => true);
        var sentOff = Player("yellow,yellowRed");
        marker.Data = sentOff;
        // The first player to fill a marker is no substitution, so the scale tween stays off; it
        // may run only once a different player takes his place.
        Assert.False(marker.nameScaleTween!.Enabled);
        engine.Step();
        // With the strength now at 90, a marker that went on refreshing a sent-off player would
        // show the number in place of the dash.
        strength = 90f;
        marker.Data = sentOff;
        engine.Step();

        Assert.Equal("-", marker.strength!.Text);
        Assert.True(marker.locked!.ActiveSelf);
        Assert.True(marker.yellowRedCard!.ActiveSelf);

        // A new object and not a changed one: the exchange of the player is what sets off the
        // tweens. His single yellow card must also undo the lock and the yellow-red icon left by
        // the man before him.
        var substitute = Player("yellow");
        substitute.willBeExchanged = true;
        marker.Data = substitute;
        engine.Step();

        Assert.True(marker.nameScaleTween.Enabled);
        Assert.True(marker.strengthScaleTween!.Enabled);
        Assert.Equal(["90", "Baker"], [marker.strength.Text, marker.playerName!.Text]);
        Assert.Equal([false, false, true, true, true],
            [marker.locked.ActiveSelf, marker.yellowRedCard.ActiveSelf, marker.yellowCard!.ActiveSelf, marker.freshnesWarning!.ActiveSelf, marker.willBeExchangedIcon!.ActiveSelf]);
    }

    [Fact]
    public void An_injured_marker_plays_its_injury_tween_once_and_is_never_tired()
    {
        var marker = Marker();
        marker.InitStrength(_ => strength);
        // Tiredness is reported as true on purpose, so the hidden warning below is due to the
        // injury alone.
        marker.InitFreshnes(_ => true);
        var hurt = Player(injured: true);
        Assert.False(marker.injuryIcon!.ActiveSelf);
        marker.Data = hurt;
        engine.Step();

        Assert.True(marker.injuryAlphaTween!.Enabled);
        Assert.True(marker.injuryTweenPlayed);
        Assert.Equal([true, true, false], [marker.injuryIcon.ActiveSelf, marker.locked!.ActiveSelf, marker.freshnesWarning!.ActiveSelf]);
        Assert.Equal("-", marker.strength!.Text);
        // The tween is switched off by hand, as if it had run out. Setting the same injured player
        // again and running three frames must not start it anew, which injuryTweenPlayed keeps
        // track of.
        marker.injuryAlphaTween.Enabled = false;
        marker.Data = hurt;
        engine.RunFrames(3);
        Assert.False(marker.injuryAlphaTween.Enabled);
    }
}
