/*
 * Tests the renderers of the player list: the text and colour of a cell, the order a column sorts
 * in, and how a row takes dropped items. Column builds a renderer by a short name on a fresh row
 * and ties it to a label; a test then sets Data and reads the label back. Sorting uses the same
 * renderers as comparers. Timers and boosts follow a pinned game clock, which moves only when a
 * test runs the engine, and the culture and the static localization are fixed in the constructor
 * and put back in Dispose.
 */
using System.Globalization;
using System.Text;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.fieldPlayer.stateUtil;
using com.quorvane.larkspire.mvcs.inventory.config;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.inventory.view.ui.renderer;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.mvcs.game.view.ui;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;
using Xunit;

namespace Larkspire.Game.Tests.mvcs.fieldPlayer.view;

/// <summary>The player list's columns: the text and colour each shows, how each sorts, and the row items are dropped on.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class FieldPlayerColumnTests : IDisposable
{
    /// <summary>
    /// One day in milliseconds, the unit of the injury and boost times.
    /// </summary>
    private const long Day = 86_400_000L;
    private static readonly Color Red = new(1f, 0f, 0f, 1f);
    private static readonly Color Grey = new(184f / 255f, 184f / 255f, 184f / 255f, 1f);
    private static readonly Color Green = new(0f, 1f, 0f, 1f);

    // Halfway in single precision: the clock's start as a float, and an injury whose start and length are floats
    // exactly, half of it gone.
    private const long FloatNow = 1_772_366_462_976L;
    /// <summary>
    /// Between 2^40 and 2^41 a float moves in steps of 2^17 = 131,072, so times must be multiples
    /// of that to survive the conversion unrounded. 660 steps are 86,507,520 ms, a little over a
    /// day.
    /// </summary>
    private const long FloatHalf = 131_072L * 660;
    /// <summary>
    /// It ends one half from now and lasts two halves, so exactly 0.5 of it remains.
    /// </summary>
    private static readonly InjuryVO HalfwayInjury = new() { endTime = FloatNow + FloatHalf, duration = 2 * FloatHalf };

    /// <summary>
    /// Read before the constructor body changes the culture, so Dispose can restore what the test
    /// run started with.
    /// </summary>
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;
    private readonly PinnedGameClock clock = new();
    private readonly SceneObject row = new("Row");

    public FieldPlayerColumnTests()
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-GB");
        Localization.ResetForTests();
        // Supplies only the keys the renderers look up here. The texts keep their {0} placeholder
        // where a number is put in, so 58 minutes become "58 min".
        Localization.LoadCSV(Encoding.UTF8.GetBytes("KEY,English\ngeneral_max,MAX\nglobal_hours,{0} h\nglobal_hour,{0} h\nglobal_minutes,{0} min\nglobal_minute,{0} min\nglobal_hours_short,h\nglobal_hour_short,h\nglobal_minutes_short,min\nglobal_minute_short,min\n"), false);
    }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = culture;
        Localization.ResetForTests();
        clock.Dispose();
    }

    /// <summary>Each row: the column, a change to a plain player, the text and the colour shown (none when the column does not colour).</summary>
    public static TheoryData<string, string, Action<FieldPlayerVO>, string, string> Shown => new()
    {
        { "form 3.9", "form", p => p.form = 3.9f, "3", "red" },
        { "form 4", "form", p => p.form = 4f, "4", "grey" },
        { "form 9 under a threshold of 9", "form9", p => p.form = 9f, "9", "green" },
        { "morale 9.9", "moral", p => p.moral = 9.9f, "9", "grey" },
        { "freshness 2 halfway through an injury", "freshness", p => (p.freshnes, p.injury) = (2f, HalfwayInjury), "4", "grey" },
        { "freshness 2 at an injury's start", "freshness", p => (p.freshnes, p.injury) = (2f, new InjuryVO { endTime = PinnedGameClock.StartMs + Day, duration = Day }), "6", "grey" },
        { "freshness 2, healed", "freshness", p => (p.freshnes, p.injury) = (2f, new InjuryVO { endTime = PinnedGameClock.StartMs, duration = 2 * Day }), "2", "red" },
        { "salary 750,000", "salary", p => p.salary = 750_000, "0.75M", "" },
        { "salary 1,500,000", "salary", p => p.salary = 1_500_000, "1.5M", "" },
        { "progress at the potential", "progress", p => (p.strengthProgress, p.potential) = (80, 80f), "MAX", "" },
        { "progress below it", "progress", p => (p.strengthProgress, p.potential, p.strengthLevelProgress) = (70, 80f, 0.456f), "45%", "" },
        { "tier 2 of 5", "tier", p => p.age = 2, "3/5", "" },
        { "tier 4 of 5", "tier", p => p.age = 4, "MAX", "" },
        { "contract, last season", "contract", p => p.contractRemainingDuration = 1, "1", "red" },
        { "contract, two seasons", "contract", p => p.contractRemainingDuration = 2, "2", "white" },
        { "name", "name", p => p.lastName = "Lee", "LEE", "" },
        { "age", "age", p => p.age = 27, "27", "" },
    };

    /// <summary>
    /// Fractions are cut, not rounded: form 3.9 reads "3" and progress 0.456 reads "45%". Freshness
    /// adds back the drain of 4 by the share of the injury still to run: 2 + 4 x 0.5 = 4 halfway, 2
    /// + 4 = 6 at its start, and plain 2 once healed. The tier is zero-based, so 2 of 5 reads "3/5"
    /// and 4, the last, reads "MAX".
    /// </summary>
    [Theory]
    [MemberData(nameof(Shown))]
    public void EachColumnShowsItsValue(string name, string column, Action<FieldPlayerVO> change, string text, string colour)
    {
        var label = Label();
        var renderer = Column(column, label);
        var player = new FieldPlayerVO { freshnes = 9 };
        // The change comes before Data is set, because the label is written from the player as he
        // is at that moment.
        change(player);

        ((com.quorvane.larkspire.util.view.IRenderer<FieldPlayerVO?>)renderer).Data = player;

        // The name takes no part in choosing the column; it tells the rows apart in the results.
        Assert.True(name.Length > 0);
        Assert.Equal(text, label.Text);
        // An empty colour marks a column whose label colour is not checked.
        if (colour.Length > 0)
        {
            // "white" has no arm of its own and is matched by the default one.
            Assert.Equal(colour switch { "red" => Red, "grey" => Grey, "green" => Green, _ => new Color(1f, 1f, 1f, 1f) }, label.Color);
        }
    }

    [Fact]
    public void TheSalaryIsWrittenAsTheCultureWritesAFloat()
    {
        // Overrides the British culture from the constructor: German writes the decimal point as a
        // comma. Dispose restores the culture afterwards.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");

        Assert.Equal("0,75M", new FieldPlayerSalaryRenderer().Text(new FieldPlayerVO { salary = 750_000 }));
    }

    /// <summary>Each row: the column and the order of three players ascending by it (the players named by their field value).</summary>
    [Theory]
    [InlineData("form", "1 5 9")]
    [InlineData("freshness", "1 5 9")]
    [InlineData("salary", "1 5 9")]
    [InlineData("progress", "1 5 9")]
    [InlineData("age", "1 5 9")]
    [InlineData("contract", "1 5 9")]
    public void EachColumnSortsByItsValue(string column, string ascending)
    {
        // The renderer is used purely as a comparer and is never given a player to show.
        var renderer = (IComparer<FieldPlayerVO?>)Column(column, Label());
        // Each value goes into every sortable field, and the last name repeats it so the result
        // can be read off. The potential of 100 stays above the unset strengthProgress, so the
        // progress column compares the level progress, 0.1 to 0.9, and no player counts as
        // finished.
        var players = new[] { 5, 9, 1 }.Select(v => new FieldPlayerVO
        {
            lastName = v.ToString(CultureInfo.InvariantCulture), form = v, freshnes = v, salary = v, strengthLevelProgress = v / 10f, age = v,
            contractRemainingDuration = v, potential = 100f,
        });

        Assert.Equal(ascending, string.Join(" ", players.Order(renderer).Select(p => p!.lastName)));
    }

    [Fact]
    public void PlayersWithABoostSortFirstAndEqualsAreEqual()
    {
        var boost = (FieldPlayerListBoostRenderer)Column("boost", Label());
        var strong = new FieldPlayerVO { lastName = "strength", strengthBoost = new FieldPlayerBoostVO() };
        // An expiry of 1 ms lies far in the past, yet this player ties with the strong one: the
        // order goes by whether a boost record exists, not by whether it still runs.
        var experienced = new FieldPlayerVO { lastName = "experience", experienceBoost = new FieldPlayerBoostVO { expireTimestamp = 1 } };
        var plain = new FieldPlayerVO { lastName = "plain" };

        Assert.Equal(0, boost.Compare(strong, strong));
        Assert.Equal(0, boost.Compare(strong, experienced));
        Assert.Equal(0, boost.Compare(plain, plain));
        // A negative result puts the boosted player ahead in an ascending sort, whichever kind of
        // boost he has.
        Assert.True(boost.Compare(strong, plain) < 0 && boost.Compare(plain, experienced) > 0);
        Assert.Equal("plain", new[] { plain, strong, plain, experienced }.Order(boost).Last()!.lastName);
    }

    [Fact]
    public void TheBoostColumnOffersItsButtonForAnOwnPlayerWithoutBoostAndOpensTheInventoryOnTheBoosts()
    {
        var club = new ClubVO();
        var boost = (FieldPlayerListBoostRenderer)Column("boost", Label());
        boost.MyClub = club;
        var opened = new List<InventoryMenuConfiguration>();
        boost.OpenInventoryListSignal = new OpenInventoryListSignal();
        boost.OpenInventoryListSignal.AddListener(opened.Add);
        // The boost has two seconds left, so it runs when the row is filled and ends within the
        // three seconds run below.
        var player = new FieldPlayerVO { club = club, strengthBoost = new FieldPlayerBoostVO { item = new InventoryItemVO(), expireTimestamp = PinnedGameClock.StartMs + 2000 } };

        boost.Data = player;
        Assert.False(boost.buttonContainer!.ActiveSelf);
        clock.Engine.RunFor(3f, 0.25f);
        // Data was not set again, so the button came back because the renderer itself noticed the
        // end of the boost.
        Assert.True(boost.buttonContainer.ActiveSelf);
        // A player of another club gets no button even though he has no boost.
        boost.Data = new FieldPlayerVO { club = new ClubVO() };
        Assert.False(boost.buttonContainer.ActiveSelf);

        boost.AddBoost();
        var shown = Assert.Single(opened);
        // The list opens on the three kinds of boost, in this order.
        Assert.Equal([InventoryItemType.experienceBoost, InventoryItemType.strengthBoost, InventoryItemType.playstyleModifier], shown.filter);
        Assert.Equal(SpawnDirection.Right, shown.spawnDirection);
    }

    [Fact]
    public void TheInjuryTimerIsWrittenAgainEveryMinute()
    {
        var label = Label();
        var timer = row.AddComponent<FieldPlayerInjuryTimerRenderer>();
        timer._label = label;
        timer.Data = new FieldPlayerVO { injury = new InjuryVO { endTime = PinnedGameClock.StartMs + 3_600_000L } };
        Assert.Equal("1 h", label.Text.Trim());

        // 59 min 1 s are left by now, but the text is a minute old at most and is not due for its
        // next write.
        clock.Engine.RunFor(59f, 0.25f);
        Assert.Equal("1 h", label.Text.Trim());
        clock.Engine.RunFor(2f, 0.25f);
        // After 61 seconds 58 min 59 s remain, and the part of a minute is dropped.
        Assert.Equal("58 min", label.Text.Trim());
    }

    /// <summary>Each row: how long the clock runs after an injury of an hour is shown, and the text then.</summary>
    [Theory]
    [InlineData(0f, "1 h")]
    [InlineData(59f, "1 h")]
    [InlineData(61f, "58 min")]
    [InlineData(119f, "58 min")]
    [InlineData(121f, "57 min")]
    public void TheInjuryTimerShowsTheTimeLeftAsOfItsLastWriteEachMinute(float seconds, string shown)
    {
        var label = Label();
        var timer = row.AddComponent<FieldPlayerInjuryTimerRenderer>();
        timer._label = label;
        timer.Data = new FieldPlayerVO { injury = new InjuryVO { endTime = PinnedGameClock.StartMs + 3_600_000L } };

        clock.Engine.RunFor(seconds, 0.25f);

        Assert.Equal(shown, label.Text.Trim());
    }

    [Fact]
    public void ARecycledInjuryTimerWritesOnlyItsNewPlayersTime()
    {
        var label = Label();
        var timer = row.AddComponent<FieldPlayerInjuryTimerRenderer>();
        timer._label = label;
        timer.Data = new FieldPlayerVO { injury = new InjuryVO { endTime = PinnedGameClock.StartMs + 3_600_000L } };
        // Stops halfway to the first player's next write, so his timer is still pending when the
        // row gets a new player.
        clock.Engine.RunFor(30f, 0.25f);

        // Counted from GameTimer.Now because the clock has already moved on by 30 seconds; two
        // full hours are left from this moment.
        timer.Data = new FieldPlayerVO { injury = new InjuryVO { endTime = GameTimer.Now + 7_200_000L } };
        clock.Engine.RunFor(45f, 0.25f);

        // 75 seconds have passed in all. A leftover timer of the first player would have written
        // at 60, and the new player's own write is due only at 90, so the full two hours must
        // still stand.
        Assert.Equal("2 h", label.Text.Trim());
    }

    /// <summary>Each row: the player's club, his boost and the item's type, and what a drop does.</summary>
    [Theory]
    [InlineData("own", false, InventoryItemType.strengthBoost, "consumed")]
    [InlineData("foreign", false, InventoryItemType.strengthBoost, "refused")]
    [InlineData("own", true, InventoryItemType.strengthBoost, "refused")]
    [InlineData("own", false, InventoryItemType.vanityHair, "refused")]
    public void AnItemDroppedOnARowIsConsumedOnlyByAnOwnPlayerWithoutBoostAndTheDraggedObjectGoesEitherWay(string club, bool boosted, InventoryItemType type, string outcome)
    {
        var mine = new ClubVO();
        var dialogs = new RecordedDialogs();
        var element = row.AddComponent<UIFieldPlayerListElement>();
        // The row accepts only the types listed here, which is why the hair item is refused even
        // for an own player without a boost.
        element.itemTypesThatCanBeDropedHere.Add(InventoryItemType.strengthBoost);
        element.MyClub = mine;
        element.messages = dialogs;
        var consumed = new List<string>();
        element.ConsumeItemSignal = new ConsumeItemSignal();
        element.ConsumeItemSignal.AddListener((item, player) => consumed.Add(item.item!.type + " " + player.lastName));
        // The boost in the way is an experience boost while the item is a strength boost, so a
        // running boost of another kind blocks the drop as well. With 1 ms left it still runs, as
        // the clock does not move before the drop.
        element.Data = new FieldPlayerVO
        {
            lastName = "Lee", club = club == "own" ? mine : new ClubVO(),
            experienceBoost = boosted ? new FieldPlayerBoostVO { expireTimestamp = PinnedGameClock.StartMs + 1 } : null,
        };
        var dragged = new SceneObject("Dragged");

        element.OnDropElement(new InventoryItemInstanceVO { item = new InventoryItemVO { type = type } }, dragged, row);
        // The dragged object is looked for only after a step of the engine, which gives its
        // destruction time to take effect.
        clock.Engine.Step();

        Assert.False(EngineObject.Exists(dragged));
        // Consuming and refusing exclude each other: one outcome fills this list and leaves the
        // dialogs empty, the other does the reverse.
        Assert.Equal(outcome == "consumed" ? ["strengthBoost Lee"] : [], consumed);
        Assert.Equal(outcome == "refused" ? ["toast_item_cannot_be_dropped_here"] : [], dialogs.Shown.Select(d => d.Text));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AnItemHeldOverARowSelectsItWithoutTellingTheListOnlyWhenItCouldBeDroppedThere(bool own, bool selects)
    {
        var mine = new ClubVO();
        var holder = new SceneObject("ItemRow");
        // The object stays inactive while its parts are put together, so they become active only
        // once the toggle, the selector and the row element are all in place.
        holder.SetActive(false);
        var toggle = holder.AddComponent<UiToggle>();
        var selector = holder.AddComponent<com.quorvane.larkspire.util.view.ui.list.UIListElementSelector>();
        // Wires the toggle to the selector, so a change of the toggle reaches SetSelected.
        // Hovering must not end up announcing a selection by that path.
        toggle.OnChange.Add(UiEventDelegate.Bind(selector, nameof(selector.SetSelected), static s => s.SetSelected()));
        var element = holder.AddComponent<UIFieldPlayerListElement>();
        holder.SetActive(true);
        element.itemTypesThatCanBeDropedHere.Add(InventoryItemType.strengthBoost);
        element.MyClub = mine;
        element.Data = new FieldPlayerVO { club = own ? mine : new ClubVO() };
        var announced = 0;
        // Counts announcements to the list; it must remain at zero through both hovering and
        // leaving.
        selector.GetSignal(null).AddListener(_ => announced++);
        var item = new InventoryItemInstanceVO { item = new InventoryItemVO { type = InventoryItemType.strengthBoost } };

        element.Hover(item);
        Assert.Equal(selects, selector.IsSelected());
        element.UnHover(item);

        // Leaving clears the selection; for the foreign player, who was never selected, it changes
        // nothing.
        Assert.False(selector.IsSelected());
        Assert.Equal(0, announced);
    }

    [Fact]
    public void TheMarketValueChangeIsAWholePercentOfTheFirstValue()
    {
        // (2,500,000 - 2,000,000) / 2,000,000 = 0.25, shown as 25%.
        Assert.Equal("25%", new FieldPlayerStatisticListMarketValueChangeRenderer().Text(new FieldPlayerStatisticListEntryVO { marketValueFirst = 2_000_000, marketValueLast = 2_500_000 }));
        // A first value of zero would make the division meaningless, so it counts as no change,
        // and so does a missing entry below.
        Assert.Equal("0%", new FieldPlayerStatisticListMarketValueChangeRenderer().Text(new FieldPlayerStatisticListEntryVO { marketValueFirst = 0, marketValueLast = 2_500_000 }));
        Assert.Equal(0, FieldPlayerStatisticListMarketValueChangeRenderer.GetValue(null));
    }

    [Fact]
    public void ThePotentialShowsTheStarsHeHasAndCouldReachAndSortsByThemInTurn()
    {
        var potential = row.AddComponent<FieldPlayerPotentialRenderer>();
        potential.stars = Child(row, "Stars").AddComponent<UiSprite>();
        potential.possibleStars = Child(row, "Possible").AddComponent<UiSprite>();
        var three = new FieldPlayerVO { potentialStars = new PotentialStarsVO { stars = 3, possibleStars = 5 } };

        potential.Data = three;
        Assert.Equal(("ClubStar3", "ClubStar5"), (potential.stars.SpriteName, potential.possibleStars.SpriteName));
        // A player without a star rating hides the stars left over from the player shown before.
        potential.Data = new FieldPlayerVO();
        Assert.False(potential.stars.SceneObject.ActiveSelf);

        var four = new FieldPlayerVO { potentialStars = new PotentialStarsVO { stars = 3, possibleStars = 4 } };
        var two = new FieldPlayerVO { potentialStars = new PotentialStarsVO { stars = 2, possibleStars = 5 } };
        // Current stars decide first, so the player with 2 leads despite his possible 5; the two
        // with 3 are then split by their possible stars, 4 before 5.
        Assert.Equal([two, four, three], new[] { three, two, four }.Order(potential));
    }

    [Fact]
    public void TheStrengthBarShowsTheFractionAndHidesWithoutAPlayer()
    {
        var holder = Child(row, "Bar");
        var bar = holder.AddComponent<FieldPlayerStrengthBarRenderer>();
        bar.slider = Child(holder, "Slider").AddComponent<UiProgressBar>();

        bar.Data = new FieldPlayerVO { strength = 70.25f };
        // The bar shows only the part after the decimal point, the way to the next whole strength:
        // 70.25 fills a quarter.
        Assert.Equal(0.25f, bar.slider.Value, 3);
        bar.Data = null;
        Assert.False(holder.ActiveSelf);
    }

    [Fact]
    public void TheStrengthBoostShowsItsItemWhileItRuns()
    {
        var item = new InventoryItemVO { type = InventoryItemType.strengthBoost };
        var holder = Child(row, "Boost");
        var boost = holder.AddComponent<FieldPlayerStrengthBoostRenderer>();
        var shown = Child(holder, "Item").AddComponent<ShownItem>();
        // Lets the engine run once with the components in place before the first player is set.
        clock.Engine.Step();

        // The renderer is never handed the child; it has to find it below itself as a renderer of
        // items.
        boost.Data = new FieldPlayerVO { strengthBoost = new FieldPlayerBoostVO { item = item, expireTimestamp = PinnedGameClock.StartMs + 60_000 } };
        Assert.Same(item, shown.Data);
        // Expired by at least a millisecond, so the item is cleared although the record still
        // holds it.
        boost.Data = new FieldPlayerVO { strengthBoost = new FieldPlayerBoostVO { item = item, expireTimestamp = PinnedGameClock.StartMs - 1 } };
        Assert.Null(shown.Data);
    }

    /// <summary>Each row: the player's active slots and slot items, and which of the three icons show which skill.</summary>
    [Theory]
    [InlineData(3, "", "- - -")]
    [InlineData(3, "a", "a - -")]
    [InlineData(3, "a b", "- a b")]
    [InlineData(3, "a x b c", "- a b")]
    [InlineData(1, "a b", "a - -")]
    [InlineData(5, "a", "a - -")]
    public void TheTacticSkillsOfTheActiveSlotsShowAloneOrAsAPair(int active, string slots, string expected)
    {
        // One skill goes to the single icon and two go to the pair, leaving the single one empty.
        // Only the active slots count, and items other than tactic skills are passed over: with 3
        // active slots, "a x b c" covers a, x and b, of which a and b are shown. More active slots
        // than entries do no harm.
        var skills = row.AddComponent<FieldPlayerTacticSkillRenderer>();
        skills.itemRender = Child(row, "One").AddComponent<com.quorvane.larkspire.mvcs.inventory.view.ui.renderer.TacticSkillItemIconRenderer>();
        skills.primaryItemRender = Child(row, "First").AddComponent<com.quorvane.larkspire.mvcs.inventory.view.ui.renderer.TacticSkillItemIconRenderer>();
        skills.secondaryItemRender = Child(row, "Second").AddComponent<com.quorvane.larkspire.mvcs.inventory.view.ui.renderer.TacticSkillItemIconRenderer>();
        var names = slots.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // "x" marks an item that is not a tactic skill; the other letters merely name the skills.
        var items = names.Select(name => new InventoryItemVO { type = name == "x" ? InventoryItemType.strengthBoost : InventoryItemType.tacticSkill }).ToList();

        skills.Data = new FieldPlayerVO { activeSkillSlots = active, skillSlots = items.Select((item, index) => new FieldPlayerSkillVo { item = item, index = index }).ToList() };

        // Turns an icon's item back into its letter by reference, because items of one type look
        // alike; an icon without an item gives "-".
        string Name(com.quorvane.larkspire.mvcs.inventory.view.ui.renderer.AbstractInventoryItemIconRenderer? icon) =>
            icon!.Data is { } item ? names[items.FindIndex(i => ReferenceEquals(i, item))] : "-";
        Assert.Equal(expected, string.Join(" ", Name(skills.itemRender), Name(skills.primaryItemRender), Name(skills.secondaryItemRender)));
    }

    private UiLabel Label()
    {
        var cell = new SceneObject("Cell");
        cell.Transform.SetParent(row.Transform, false);
        return cell.AddComponent<UiLabel>();
    }

    /// <summary>
    /// Builds the renderer a row names and ties it to the label. Renderers with settings of their
    /// own are set up in the first switch; the plain label renderers share the second one, where a
    /// name without an arm ends up as the age column.
    /// </summary>
    private Behaviour Column(string column, UiLabel label)
    {
        switch (column)
        {
            case "form":
            case "form9":
                var form = row.AddComponent<FieldPlayerFormRenderer>();
                form.label = label;
                form.maxValueThreshold = column == "form9" ? 9 : 10;
                return form;
            case "moral":
                var moral = row.AddComponent<FieldPlayerMoralRenderer>();
                moral.label = label;
                return moral;
            case "freshness":
                row.AddComponent<IsInjuredStateHandler>();
                var freshness = row.AddComponent<FieldPlayerFreshnesRenderer>();
                freshness.label = label;
                // The freshness an injury takes at its start, from which the rows derive 6 and 4.
                freshness.freshnesDrain = 4f;
                return freshness;
            case "tier":
                var tier = row.AddComponent<FieldPlayerStrengthTierRenderer>();
                tier._label = label;
                // The player's age serves as the zero-based tier out of five, so a row can pick a
                // tier without a model.
                tier.CalculateStrengthTier = player => (player.age, 5);
                return tier;
            case "boost":
                var container = new SceneObject("Boost");
                container.Transform.SetParent(row.Transform, false);
                // Kept inactive until the button container and the running boost are assigned, so
                // the renderer does not become active without them. This column leaves the label
                // unused.
                container.SetActive(false);
                var boost = container.AddComponent<FieldPlayerListBoostRenderer>();
                boost.buttonContainer = Child(container, "Add");
                boost.boostRenderer = Child(container, "Running").AddComponent<FieldPlayerBoostRenderer>();
                container.SetActive(true);
                return boost;
        }

        com.quorvane.larkspire.mvcs.game.view.ui.renderer.LabelRenderer labelled = column switch
        {
            "salary" => row.AddComponent<FieldPlayerSalaryRenderer>(),
            "progress" => row.AddComponent<FieldPlayerStrengthProgressRenderer>(),
            "contract" => row.AddComponent<FieldPlayerContractEndTimeRenderer>(),
            "name" => row.AddComponent<FieldPlayerNameRenderer>(),
            _ => row.AddComponent<FieldPlayerAgeRenderer>(),
        };
        labelled._label = label;
        return labelled;
    }

    /// <summary>
    /// Records the item it was last given, so a test can see what a parent renderer passed down,
    /// null included.
    /// </summary>
    private sealed class ShownItem : Behaviour, com.quorvane.larkspire.util.view.IRenderer<InventoryItemVO?>
    {
        public InventoryItemVO? Data { get; set; }
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }
}
