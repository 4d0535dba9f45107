/*
 * Checks three lists of the lineup screen on small hand-built scene objects instead of the full
 * template: formation elements, tactic options and the team skill carousel. Helpers attach just
 * the components a renderer needs; a test then sets Data, or calls SetLineup on the carousel, and
 * reads the result at once, without stepping a frame. The carousel's signal feeds `sent`, which
 * shows when a lineup change applies or clears a team skill. Localization is static, so it is
 * reset before and after each test.
 */
using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.lineup.view;
using com.quorvane.larkspire.mvcs.lineup.view.ui.renderer;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Game.Tests.util;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.lineup.view;

/// <summary>The formation elements, the tactic options' availability and the team skill carousel.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class LineupListsTests : IDisposable
{
    /// <summary>
    /// Never stepped here, but it is created before the test body so that scene objects can be
    /// made, and it is disposed after each test.
    /// </summary>
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly List<TeamSkillVO> sent = [];

    public LineupListsTests() => Localization.ResetForTests();

    public void Dispose()
    {
        engine.Dispose();
        Localization.ResetForTests();
    }

    // (rating, arrow sprite, mirrored, synergy, synergy label shown)
    [Theory]
    [InlineData(-1f, "OrientationArrow1", true, 100f, false)]
    [InlineData(1f, "OrientationArrow1", false, 85f, true)]
    [InlineData(2f, "OrientationArrow2", false, 100f, false)]
    [InlineData(-2f, "OrientationArrow2", true, 99.5f, true)]
    public void AFormationShowsItsArrowBySizeMirroredWhenDefensiveAndItsSynergyOnlyBelowAHundred(float rating, string sprite, bool mirrored, float synergy, bool synergyShown)
    {
        // This element has no list above it, so what it shows depends on its own formation alone.
        var element = FormationElement(out var synergyLabel);

        element.Data = new FormationVO { id = "formationId_442", locaKey = "formation_442", rating = rating, synergyValue = synergy };

        // The size of the rating picks the sprite and its sign the flip: -2 gives
        // OrientationArrow2 mirrored, 1 gives OrientationArrow1 as drawn.
        Assert.Equal(sprite, element.orientation!.SpriteName);
        Assert.Equal(mirrored ? UiSpriteFlip.Horizontally : UiSpriteFlip.Nothing, element.orientation.Flip);
        Assert.Equal(synergyShown, synergyLabel.SceneObject.ActiveSelf);
        if (synergyShown)
        {
            // The value goes to the text unrounded, so 99.5 arrives as 99.5.
            Assert.Equal([synergy], element.synergyLocalize!.parameters);
        }
    }

    [Fact]
    public void TheLineupsOwnFormationStandsOutAndAClickedOneDimsTheOthers()
    {
        var list = new SceneObject("Formations").AddComponent<FormationListView>();
        // Set before the elements get their data, since an element compares its formation with the
        // list's when it is filled.
        list.currentFormation = "formationId_433";
        var own = FormationElement(out _, list.SceneObject);
        var other = FormationElement(out _, list.SceneObject);
        // Starts dimmed, so that the full alpha read below must come from setting Data and not
        // from the widget's default.
        own.GetComponent<UiWidget>()!.Alpha = 0.3f;

        own.Data = new FormationVO { id = "formationId_433", synergyValue = 100 };
        other.Data = new FormationVO { id = "formationId_442", synergyValue = 100 };
        Assert.Equal(1f, own.GetComponent<UiWidget>()!.Alpha);

        // The click dims the lineup's own formation too: standing out at first does not protect it
        // once another is chosen.
        other.OnClick();

        Assert.Equal(0.3f, own.GetComponent<UiWidget>()!.Alpha);
        Assert.Equal(1f, other.GetComponent<UiWidget>()!.Alpha);
    }

    // (the preparation's current level of the required effect, or none without a preparation; open)
    [Theory]
    [InlineData(59.9f, false)]
    [InlineData(60f, true)]
    [InlineData(80f, true)]
    [InlineData(-1f, false)]
    public void AnOptionIsOpenOnlyWhileThePreparationCarriesItsEffectAtTheRequiredAmount(float level, bool open)
    {
        // A negative level stands for having no preparation at all, which must lock the option
        // just as a level that is too low does.
        var preparation = level < 0 ? null : new ClubPreparationInstanceVO
        {
            effects = new() { [ClubPreparationOption.shortPassing] = new ClubPreparationOptionVO { value = level, min = level } },
        };
        var row = new SceneObject("Option");
        // The row gets a size and a collider, because a locked option is also expected to stop
        // taking clicks by having its collider disabled.
        row.AddComponent<UiColorRect>().SetDimensions(100, 40);
        var collider = row.AddComponent<BoxCollider>();
        var renderer = row.AddComponent<TacticOptionRenderer>();
        renderer.icon = Child<UiSprite>(row, "Icon");
        renderer.locked = Child<UiSprite>(row, "Locked");
        // The renderer asks for the preparation through this delegate, so it has to be set before
        // Data.
        renderer.getClubPreparationInstance = () => preparation;

        // The required amount is inclusive: 60 against 60 is open, 59.9 is not.
        renderer.Data = new TacticOptionVO { requiredClubPreparationEffect = ClubPreparationOption.shortPassing, requiredEffectAmount = 60, spriteName = "" };

        Assert.Equal(open ? 1f : 0.5f, renderer.icon.Color.A);
        Assert.Equal(open, collider.Enabled);
        Assert.Equal(!open, renderer.locked.SceneObject.ActiveSelf);
        Assert.Equal("scoutingnone", renderer.icon.SpriteName);
    }

    [Fact]
    public void TheCarouselShowsTheSkillsByIdStartsAtTheLineupsSkillAndWrapsAfterTheLast()
    {
        var lineup = Lineup("skill_b");
        var view = Carousel();
        // The lineup goes in before the skills, so the carousel already knows which skill to start
        // at when its data arrives.
        view.SetLineup(lineup);
        // Handed over out of order on purpose. By id they run a, b, c, so from b the next is c and
        // the one after that wraps round to a.
        view.Data = [Skill("skill_c"), Skill("skill_a"), Skill("skill_b")];

        Assert.Equal("skill_b", view.Shown!.id!.ToString());
        view.OnNext();
        Assert.Equal("skill_c", view.Shown!.id!.ToString());
        view.OnNext();
        Assert.Equal("skill_a", view.Shown!.id!.ToString());
        Assert.Same(view.Shown, view.skillSetRenderer!.Data);
    }

    [Fact]
    public void ALineupChangeThatMakesTheShownSkillPossibleAppliesItAndOneThatBreaksTheSetSkillClearsIt()
    {
        var lineup = Lineup(null);
        var view = Carousel();
        view.SetLineup(lineup);
        view.Data = [Skill("skill_a")];
        // The only slot is empty, so nobody carries skill_a_item and the shown skill cannot be
        // applied yet.
        Assert.Empty(sent);

        lineup.slots[0]!.fieldPlayer = Carrier("skill_a_item");
        // The lineup is changed in place, so the view notices it only when the same object is
        // passed in again.
        view.SetLineup(lineup);
        Assert.Equal(["skill_a"], sent.Select(s => s.id!.ToString()));

        // The listener only records the skill, so the test itself puts it into the lineup, as a
        // new object with the same id.
        lineup.teamSkill = Skill("skill_a");
        sent.Clear();
        view.SetLineup(lineup);
        // The skill is possible and already set, so it is not sent a second time.
        Assert.Empty(sent);
        Assert.True(view.skillSetRenderer!.checkIcon!.ActiveSelf);

        lineup.slots[0]!.fieldPlayer = null;
        view.SetLineup(lineup);
        var clearing = Assert.Single(sent);
        // Clearing is sent as a team skill without an id, not as a null.
        Assert.Null(clearing.id);
        Assert.True(view.skillSetRenderer.lockIcon!.SceneObject.ActiveSelf);
    }

    private TeamSkillListView Carousel()
    {
        var panel = new SceneObject("TeamSkill");
        // The panel stays inactive until its renderer is assigned, so the view does not become
        // active with that field still empty.
        panel.SetActive(false);
        var element = new SceneObject("Skill");
        element.Transform.SetParent(panel.Transform, false);
        var renderer = element.AddComponent<TeamSkillListElementRenderer>();
        renderer.lockIcon = Child<UiSprite>(element, "Lock");
        renderer.checkIcon = Child<UiSprite>(element, "Check").SceneObject;
        var view = panel.AddComponent<TeamSkillListView>();
        view.skillSetRenderer = renderer;
        panel.SetActive(true);
        view.setTeamSkillForLineupSignal.AddListener(sent.Add);
        return view;
    }

    /// <summary>
    /// The required item is named after the skill, so skill_a needs skill_a_item. Carrier has to be
    /// given exactly that name to make the skill possible.
    /// </summary>
    private static TeamSkillVO Skill(string id) => new() { id = id, requiredSkills = [id + "_item"], updateTimeStamp = 1 };

    /// <summary>
    /// The single skill slot counts as active; with activeSkillSlots at 0 the item would be carried
    /// but not in use.
    /// </summary>
    private static FieldPlayerVO Carrier(string item) => new()
    {
        activeSkillSlots = 1,
        skillSlots = [new FieldPlayerSkillVo { type = FieldPlayerSkill.tacticSkill3, item = new InventoryItemVO { id = item, type = InventoryItemType.tacticSkill } }],
    };

    /// <summary>
    /// One empty slot is enough, since the tests only put a carrier into slot 0 or take him out.
    /// </summary>
    private static LineupVO Lineup(string? skill) => new()
    {
        slots = [new LineupSlotVO { formationSlot = new FormationPositionVO() }],
        teamSkill = skill is null ? null : Skill(skill),
    };

    private static FormationListElementRenderer FormationElement(out UiLabel synergy, SceneObject? parent = null)
    {
        var row = new SceneObject("Formation");
        if (parent is not null)
        {
            row.Transform.SetParent(parent.Transform, false);
        }

        // This rectangle is also the UiWidget whose alpha the dimming test reads.
        row.AddComponent<UiColorRect>().SetDimensions(100, 40);
        var element = row.AddComponent<FormationListElementRenderer>();
        element.orientation = Child<UiSprite>(row, "Orientation");
        synergy = Child<UiLabel>(row, "Synergy");
        element.synergyLocalize = synergy.SceneObject.AddComponent<UIExtendedLocalize>();
        return element;
    }

    /// <summary>
    /// The object is placed under its parent before the component is added, so the component finds
    /// its ancestors from the start.
    /// </summary>
    private static T Child<T>(SceneObject parent, string name)
        where T : Component, new()
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child.AddComponent<T>();
    }
}
