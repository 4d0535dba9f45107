/*
 * Assembles the academy's perk area from bare components and checks how it reacts to a new set of
 * perks. Assigning Data drives it all: it decides whether the reroll and the premium button are
 * locked, and it starts the countdown to the end of the set. When that time is up, the view raises
 * a signal. The perks' times are offsets from the game timer, so a test either leaves the clock
 * alone or advances it on purpose.
 */
using com.quorvane.larkspire.mvcs.staff.view.ui;
using com.quorvane.larkspire.mvcs.youthAcademy.model.vo;
using com.quorvane.larkspire.mvcs.youthAcademy.view;
using com.quorvane.larkspire.mvcs.youthAcademy.view.ui;
using com.quorvane.larkspire.mvcs.youthAcademy.view.ui.renderer;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.youthAcademy.view;

/// <summary>The academy's perk area: when the reroll is open, the premium perk's lock and the set's countdown.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class YouthAcademyViewTests : LocalizationFixture
{
    private readonly UiScene scene;
    private readonly YouthAcademyView view;

    public YouthAcademyViewTests()
    {
        GameTimer.ResetForTests();
        scene = new UiScene();
        var area = UiScene.Child(scene.Root.SceneObject, "PerkArea");
        // The area stays inactive while its parts are wired and is switched on last, so the view
        // does not become active with its buttons and countdown unset.
        area.SetActive(false);
        view = area.AddComponent<YouthAcademyView>();
        view.rerollButton = UiScene.Child(area, "Reroll").AddComponent<RerollButton>();
        view.rerollButton.button = view.rerollButton.SceneObject.AddComponent<UiButton>();
        view.rerollButton.rerollPriceLabel = UiScene.Child(view.rerollButton.SceneObject, "Price").AddComponent<UiLabel>();
        var premium = UiScene.Child(area, "Premium");
        view.premiumPerkButton = premium.AddComponent<PremiumPerkButton>();
        view.premiumPerkButton.premiumPerk = UiScene.Child(premium, "Tile").AddComponent<PerkListElementRenderer>();
        view.premiumPerkButton.blocked = UiScene.Child(premium, "Blocked");
        var bar = UiScene.Child(area, "Countdown");
        bar.AddComponent<UiProgressBar>();
        view.countdown = bar.AddComponent<UICountdown>();
        view.countdown.label = bar.AddComponent<UiLabel>();
        area.SetActive(true);
    }

    public override void Dispose()
    {
        scene.Dispose();
        GameTimer.ResetForTests();
        base.Dispose();
    }

    /// <summary>
    /// Makes a perk that ends endsIn milliseconds from now, out of a duration of one day. Applied
    /// means that it is linked to a candidate.
    /// </summary>
    private static AcademyPerkVO Perk(long endsIn, bool premium = false, bool applied = false) => new()
    {
        premium = premium,
        endTimeStamp = GameTimer.Now + endsIn,
        duration = 86_400_000,
        youthPlayer = applied ? new YouthPlayerVO() : null,
    };

    /// <summary>
    /// Walks one view through its states: no set yet, a normal perk applied, the premium perk
    /// applied, nothing applied, and just rolled. The button is open in the fourth state alone.
    /// </summary>
    [Fact]
    public void TheRerollIsLockedFromCreationUntilTheFirstSetAndWhilePerksAreApplied()
    {
        Assert.True(view.rerollButton!.Locked);
        var rolled = 0;
        view.rerollPerksSignal.AddListener(() => rolled++);

        view.Data = [Perk(60_000), Perk(90_000, applied: true)];
        Assert.True(view.rerollButton.Locked);
        // OnRoll is called directly, past the button, so the view itself must refuse while it is
        // locked.
        view.OnRoll();
        Assert.Equal(0, rolled);

        view.Data = [Perk(60_000), Perk(90_000, premium: true, applied: true)];
        Assert.True(view.rerollButton.Locked);

        // The price is set before the data that opens the button, and it must show once the lock
        // is gone.
        view.RerollCosts = 7;
        view.Data = [Perk(60_000), Perk(60_000, premium: true)];
        Assert.False(view.rerollButton.Locked);
        Assert.True(view.rerollButton.rerollPriceLabel!.SceneObject.ActiveSelf);
        Assert.Equal("7", view.rerollButton.rerollPriceLabel.Text);

        view.OnRoll();
        Assert.Equal(1, rolled);
        // The roll locks the button at once, without waiting for new data, so a second tap cannot
        // pay twice.
        Assert.True(view.rerollButton.Locked);
    }

    /// <summary>
    /// The lock begins at the unlock time itself: one millisecond ahead is open, exactly now is
    /// locked. Without a time the button stays open.
    /// </summary>
    [Theory]
    [InlineData(-1L, true)]
    [InlineData(0L, true)]
    [InlineData(1L, false)]
    [InlineData(null, false)]
    public void ThePremiumButtonIsLockedFromItsUnlockTimeOn(long? unlockedIn, bool locked)
    {
        var premium = Perk(60_000, premium: true);
        premium.unlockedUntil = unlockedIn is { } u ? GameTimer.Now + u : null;

        view.Data = [Perk(60_000), premium];

        Assert.Equal(locked, view.premiumPerkButton!.Locked);
        Assert.Equal(locked, view.premiumPerkButton.blocked!.ActiveSelf);
    }

    /// <summary>
    /// A later perk replaces the current choice only if it ends strictly later, so of three equal
    /// ends the first in the list wins, also against the premium perk. A premium perk that ends
    /// last is chosen all the same.
    /// </summary>
    [Fact]
    public void TheCountdownFollowsTheLatestEndingPerkAndTheFirstOfEquals()
    {
        var first = Perk(90_000);
        // This perk ties with the one before it only while the timer stands still between the two
        // calls.
        var same = Perk(90_000);
        Assert.Same(first, YouthAcademyView.LatestEnding([Perk(30_000), first, same], Perk(90_000, premium: true)));

        var later = Perk(120_000, premium: true);
        Assert.Same(later, YouthAcademyView.LatestEnding([Perk(30_000), first], later));
    }

    [Fact]
    public void OnlyThePremiumPerkStartsNoCountdownAndAnEndedSetSignalsOnce()
    {
        // A set holding nothing but the premium perk has no normal perks to count down for.
        view.Data = [Perk(60_000, premium: true)];
        Assert.False(view.countdown!.Running);

        var ended = 0;
        view.endTimeReachedSignal.AddListener(() => ended++);
        // The countdown runs to the later end, 1500 ms, and not to the premium perk's 500 ms.
        view.Data = [Perk(1_500), Perk(500, premium: true)];
        Assert.True(view.countdown.Running);

        scene.Host.Clock.Advance(TimeSpan.FromSeconds(3));
        // Many more frames run than the end needs, to show that the signal is not raised again on
        // later frames.
        scene.Frames(100);
        Assert.Equal(1, ended);
        Assert.False(view.countdown.Running);
    }
}
