/*
 * Draws single table columns in a headless scene and compares their text, colour, blockers and
 * bars with what the scouting level allows. TemplateRow builds a candidate's row with the
 * template's thresholds, and ScoutingColumn builds the strength column for scouted players.
 * Columns are drawn by assigning Data; animations then need frames, so those tests step the scene
 * before they look at colours or bars. Expected ranges come from the range functions themselves,
 * so these tests cover which width is chosen and not how it is drawn.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.scouting.model.vo;
using com.quorvane.larkspire.mvcs.youthAcademy.model.vo;
using com.quorvane.larkspire.mvcs.youthAcademy.view.ui.animation;
using com.quorvane.larkspire.mvcs.youthAcademy.view.ui.renderer;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.youthAcademy.view;

/// <summary>The candidate row's columns and the scouting strength column, drawn in a headless scene.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class YouthPlayerColumnTests : LocalizationFixture
{
    private readonly UiScene scene;

    public YouthPlayerColumnTests()
    {
        GameTimer.ResetForTests();
        scene = new UiScene();
    }

    public override void Dispose()
    {
        scene.Dispose();
        GameTimer.ResetForTests();
        base.Dispose();
    }

    /// <summary>
    /// With a strength of 57.9 between 0 and 100 the bar should end at 0.579, and with 10 seconds
    /// left at 1 second per tick the loyalty is 10.
    /// </summary>
    private static YouthPlayerVO Candidate(int scoutingLevel) => new()
    {
        firstName = "Jonas",
        lastName = "Berg",
        age = 16,
        position = YouthPlayerVO.AcademyPositionTendency.POSITION_MIDFIELD,
        strength = 57.9f,
        strengthMin = 0,
        strengthMax = 100,
        possibleStrength = 80,
        possibleStrengthMin = 0,
        possibleStrengthMax = 100,
        potentialStars = 3,
        scoutingLevel = scoutingLevel,
        tickDuration = 1000,
        expiteTimeStamp = GameTimer.Now + 10_000,
    };

    /// <summary>
    /// Holds the columns of one row with their blockers, so a test can show a candidate in all of
    /// them and check them together.
    /// </summary>
    private sealed class Row
    {
        public YouthPlayerAgeRenderer Age = null!;
        public YouthPlayerPositionRenderer Position = null!;
        public YouthPlayerPotentialRenderer Potential = null!;
        public YouthPlayerStrengthRenderer Strength = null!;
        public SceneObject PositionBlocker = null!, PotentialBlocker = null!, StrengthBlocker = null!;
        public UiSprite Stars = null!;
        public UiProgressBar StrengthBar = null!;

        public void Show(YouthPlayerVO candidate)
        {
            Age.Data = candidate;
            Position.Data = candidate;
            Potential.Data = candidate;
            Strength.Data = candidate;
        }
    }

    /// <summary>
    /// The label and blocker are in place before the column is added. The blocker covers the cell
    /// while its value is hidden; the age column is built without one and shows "?" instead.
    /// </summary>
    private (T Column, SceneObject Blocker) Column<T>(string name)
        where T : Behaviour, new()
    {
        var cell = UiScene.Child(scene.Root.SceneObject, name);
        cell.AddComponent<UiLabel>();
        var blocker = UiScene.Child(cell, "Blocker");
        blocker.AddComponent<HideValueRenderer>();
        return (cell.AddComponent<T>(), blocker);
    }

    // Our template's thresholds: age and position 1, potential 2, strength 1, 2, 3.
    private Row TemplateRow()
    {
        var row = new Row();
        row.Age = UiScene.Child(scene.Root.SceneObject, "Age").AddComponent<YouthPlayerAgeRenderer>();
        row.Age.SceneObject.AddComponent<UiLabel>();
        row.Age.requiredScoutingLevel = 1;
        (row.Position, row.PositionBlocker) = Column<YouthPlayerPositionRenderer>("Position");
        row.Position.requiredScoutingLevel = 1;
        (row.Potential, row.PotentialBlocker) = Column<YouthPlayerPotentialRenderer>("Potential");
        row.Potential.requiredScoutingLevel1 = 2;
        row.Stars = scene.Add<UiSprite>("Stars", row.Potential.SceneObject);
        row.Potential.stars = row.Stars;
        (row.Strength, row.StrengthBlocker) = Column<YouthPlayerStrengthRenderer>("Strength");
        row.Strength.requiredScoutingLevel1 = 1;
        row.Strength.requiredScoutingLevel2 = 2;
        row.Strength.requiredScoutingLevel3 = 3;
        row.StrengthBar = UiScene.Child(row.Strength.SceneObject, "Bar").AddComponent<UiProgressBar>();
        row.Strength.bar = row.StrengthBar;
        return row;
    }

    /// <summary>
    /// A value shows once the level reaches its threshold, so equality is enough: level 1 opens
    /// age, position and a strength range of 20, and level 2 adds the stars and narrows the range
    /// to 15. Level 4 lies above the last threshold and stays at 10. A width of 0 stands for a
    /// hidden strength.
    /// </summary>
    [Theory]
    [InlineData(0, "?", false, false, 0)]
    [InlineData(1, "16", true, false, 20)]
    [InlineData(2, "16", true, true, 15)]
    [InlineData(3, "16", true, true, 10)]
    [InlineData(4, "16", true, true, 10)]
    public void WhatARowRevealsFollowsTheScoutingLevelAgainstEachThreshold(int level, string age, bool position, bool potential, int width)
    {
        var row = TemplateRow();
        var candidate = Candidate(level);

        row.Show(candidate);

        Assert.Equal(age, row.Age.label!.Text);
        Assert.Equal(position, row.Position.label!.Text != string.Empty);
        Assert.Equal(!position, row.PositionBlocker.ActiveSelf);
        if (position)
        {
            Assert.Equal(Localization.Get("youth_player_position_midfield"), row.Position.label.Text);
        }

        Assert.Equal(potential, row.Stars.Enabled);
        // The sprite name is made from the star count, 3 here; a hidden potential must clear it so
        // that it does not give the value away.
        Assert.Equal(potential ? "ClubStar3" : string.Empty, row.Stars.SpriteName);
        Assert.Equal(!potential, row.PotentialBlocker.ActiveSelf);

        Assert.Equal(width == 0, row.StrengthBlocker.ActiveSelf);
        // The strength is cut to 57 before the range is drawn, and the first name is the seed.
        Assert.Equal(width == 0 ? string.Empty : YouthPlayerStrengthRange.HashRange(57, width, "Jonas"), row.Strength.label!.Text);
        // The bar is checked only for a hidden strength, because a revealed one has just begun to
        // animate and has no settled value yet.
        if (width == 0)
        {
            Assert.Equal(0f, row.StrengthBar.Value);
        }
    }

    [Fact]
    public void TheStrengthBarAnimatesOnlyForAChangedValue()
    {
        var row = TemplateRow();
        var candidate = Candidate(3);

        row.Strength.Data = candidate;
        Assert.True(row.Strength.IsAnimating);
        // Enough frames for the animation to finish; only then does the bar hold its final share.
        scene.Frames(70);
        Assert.False(row.Strength.IsAnimating);
        Assert.Equal(0.579f, row.StrengthBar.Value, 3);

        // Near 57.9 neighbouring floats lie about 4e-6 apart, so adding 1e-7 rounds back to the
        // same number. Assigning it must not start the animation again.
        candidate.strength = 57.9f + 1e-7f;
        row.Strength.Data = candidate;
        Assert.False(row.Strength.IsAnimating);

        candidate.strength = 61f;
        row.Strength.Data = candidate;
        Assert.True(row.Strength.IsAnimating);
    }

    /// <summary>
    /// Ticks left are the remaining time divided by the 1000 ms tick, rounded up: 3500 gives 4 and
    /// -2500 gives -2. Red goes by the rounded number, so 4001 becomes 5 and stays plain while 4000
    /// is red.
    /// </summary>
    [Theory]
    [InlineData(10_000, "10", false)]
    [InlineData(4_000, "4", true)]
    [InlineData(3_500, "4", true)]
    [InlineData(4_001, "5", false)]
    [InlineData(-2_500, "-2", true)]
    public void LoyaltyIsTheCeilingOfTicksLeftAndRedAtFourOrLess(long left, string text, bool red)
    {
        var column = UiScene.Child(scene.Root.SceneObject, "Loyalty").AddComponent<YouthPlayerLoyaltyRenderer>();
        var label = column.SceneObject.AddComponent<UiLabel>();
        var highlight = column.SceneObject.AddComponent<HighlightAnimation>();
        highlight.label = label;
        column.highlight = highlight;
        var candidate = Candidate(0);
        candidate.expiteTimeStamp = GameTimer.Now + left;

        column.Data = candidate;

        Assert.Equal(text, label.Text);
        Assert.Equal(red, label.Color == column.red);
        // The highlight is handed the same text, which it keeps to notice the next change.
        Assert.Equal(text, highlight.lastValue);
    }

    /// <summary>
    /// List rows are reused for other candidates, so the column has to set the colour back and not
    /// just turn it red. Two ticks left is red, ten is not.
    /// </summary>
    [Fact]
    public void ARecycledLoyaltyColumnLosesTheRedOfALeavingCandidate()
    {
        var column = UiScene.Child(scene.Root.SceneObject, "Loyalty").AddComponent<YouthPlayerLoyaltyRenderer>();
        var label = column.SceneObject.AddComponent<UiLabel>();
        var leaving = Candidate(0);
        leaving.expiteTimeStamp = GameTimer.Now + 2_000;

        column.Data = leaving;
        Assert.Equal(column.red, label.Color);

        column.Data = Candidate(0);
        Assert.Equal(Color.White, label.Color);
    }

    [Fact]
    public void AFlashHappensOnlyForAChangedTextAndFadesBackToWhite()
    {
        var label = UiScene.Child(scene.Root.SceneObject, "Cell").AddComponent<UiLabel>();
        var highlight = label.SceneObject.AddComponent<HighlightAnimation>();
        highlight.label = label;

        // The first text flashes nothing even with the flag set, as there is no earlier text to
        // differ from.
        highlight.ShowData("5", true);
        scene.Frames(3);
        Assert.Equal(Color.White, label.Color);

        // The text changes but the flag is off, so the label stays white.
        highlight.ShowData("6", false);
        scene.Frames(3);
        Assert.Equal(Color.White, label.Color);

        // Both conditions hold now: 15 frames in, the flash is still visible, and 80 frames later
        // it has faded.
        highlight.ShowData("7", true);
        scene.Frames(15);
        Assert.NotEqual(Color.White, label.Color);
        scene.Frames(80);
        Assert.Equal(Color.White, label.Color);
    }

    /// <summary>
    /// Columns only take data; reading it back throws instead of returning a value that might be
    /// out of date.
    /// </summary>
    [Fact]
    public void ReadingAWriteOnlyColumnFails() =>
        Assert.Throws<NotImplementedException>(() => UiScene.Child(scene.Root.SceneObject, "Name").AddComponent<YouthPlayerNameRenderer>().Data);

    /// <summary>
    /// The strength of 70.6 and the seed 4242 are the source of the 70 and 4242 in the expected
    /// ranges; change them together.
    /// </summary>
    private FieldPlayerScoutingVO Scouted(int baseLevel, FieldPlayerScoutingInstanceVO? run = null) => new()
    {
        baseScoutingLevel = baseLevel,
        instance = run,
        fieldPlayer = new FieldPlayerVO { strength = 70.6f, randomSeed = 4242 },
    };

    /// <summary>
    /// The blocker is optional: with one, a hidden strength leaves the label empty, and without one
    /// the label shows "?".
    /// </summary>
    private (FieldPlayerStrengthScoutingRangeRenderer Column, UiLabel Label) ScoutingColumn(bool withBlocker)
    {
        var cell = UiScene.Child(scene.Root.SceneObject, "Strength");
        var label = cell.AddComponent<UiLabel>();
        if (withBlocker)
        {
            UiScene.Child(cell, "Blocker").AddComponent<HideValueRenderer>();
        }

        return (cell.AddComponent<FieldPlayerStrengthScoutingRangeRenderer>(), label);
    }

    // Our thresholds: 30 points from known level 1, 20 from 3, 10 from 5.
    [Theory]
    [InlineData(0, true, "")]
    [InlineData(0, false, "?")]
    [InlineData(1, true, "30")]
    [InlineData(2, true, "30")]
    [InlineData(3, true, "20")]
    [InlineData(5, true, "10")]
    [InlineData(6, false, "10")]
    public void TheScoutingRangeNarrowsWithTheKnownLevel(int level, bool withBlocker, string expected)
    {
        var (column, label) = ScoutingColumn(withBlocker);

        column.Data = Scouted(level);

        // The rows name only the width; the range function turns it into text, while an empty
        // string or "?" is compared as it is.
        var text = expected is "10" or "20" or "30"
            ? FieldPlayerStrengthScoutingRangeRenderer.GetRandomIntervalBorders(70, int.Parse(expected), 4242)
            : expected;
        Assert.Equal(text, label.Text);
        Assert.Equal(text, column.displayedStrength);
    }

    /// <summary>
    /// The known level is the base level plus the run's level, less one while the run is on. Here
    /// that is 2 + 1 - 1 = 2 with a width of 30, and after the end 3 with a width of 20.
    /// </summary>
    [Fact]
    public void ARunningRunCountsOneLevelLessUntilItsEnd()
    {
        var (column, label) = ScoutingColumn(true);
        var entry = Scouted(2, new FieldPlayerScoutingInstanceVO { level = 1, finishTimeStamp = GameTimer.Now + 60_000 });

        column.Data = entry;
        Assert.Equal(FieldPlayerStrengthScoutingRangeRenderer.GetRandomIntervalBorders(70, 30, 4242), label.Text);

        // Two minutes pass the run's end, which lay one minute ahead. The same entry is assigned
        // again, because the column looks at the time when it is drawn.
        scene.Host.Clock.Advance(TimeSpan.FromMinutes(2));
        column.Data = entry;
        Assert.Equal(FieldPlayerStrengthScoutingRangeRenderer.GetRandomIntervalBorders(70, 20, 4242), label.Text);
    }

    /// <summary>
    /// The column remembers which widths it has already revealed: isRevealed3 goes with 30 points
    /// and isRevealed2 with 20.
    /// </summary>
    [Fact]
    public void EachWidthHighlightsOnceForTheColumnsLife()
    {
        var (column, label) = ScoutingColumn(true);

        column.Data = Scouted(1);
        Assert.True(column.isRevealed3);
        scene.Frames(15);
        Assert.NotEqual(Color.White, label.Color);
        scene.Frames(80);
        Assert.Equal(Color.White, label.Color);

        // A new object with the same level must not flash again, so the memory belongs to the
        // column and not to the entry.
        column.Data = Scouted(1);
        scene.Frames(15);
        Assert.Equal(Color.White, label.Color);

        // Level 3 brings the 20 point width for the first time, so it flashes although the column
        // has flashed before.
        column.Data = Scouted(3);
        Assert.True(column.isRevealed2);
        scene.Frames(15);
        Assert.NotEqual(Color.White, label.Color);
    }
}
