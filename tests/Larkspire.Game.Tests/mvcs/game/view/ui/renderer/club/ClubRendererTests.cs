/*
 * Checks the renderers for a club's logo, name and level. Helpers build the scene objects and
 * sprite atlases, a test sets the club or ranking, and the assertions read the resulting sprite,
 * label and visibility. The pressure overlay depends on game time, so the engine runs on a clock
 * that moves only when a test moves it. The game timer is static, which is why it is reset around
 * each test and why the class shares a test collection with the timer's own tests.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.club;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.game.view.ui.renderer.club;

/// <summary>The club logo, name and level renderers.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class ClubRendererTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly ManualDeviceClock clock = new(Start);
    private readonly HeadlessEngine engine;

    public ClubRendererTests()
    {
        // Clears the time left by earlier tests before the engine starts with the manual clock.
        GameTimer.ResetForTests();
        engine = new HeadlessEngine(new EngineOptions { DeviceClock = clock, LogToConsole = false });
    }

    public void Dispose()
    {
        engine.Dispose();
        // Comes after the engine is gone, so that the next test does not inherit this clock's
        // time.
        GameTimer.ResetForTests();
    }

    /// <summary>
    /// Sprites are named logo0, logo1 and so on, so an expected name tells directly which index was
    /// picked.
    /// </summary>
    private static UiAtlas Atlas(string name, int sprites) =>
        new(name, null, 1, 1, Enumerable.Range(0, sprites).Select(i => new UiSpriteData("logo" + i, 0, 0, 1, 1)));

    /// <summary>
    /// A club without a logo name is drawn as a computer club. The time stamp marks it as loaded;
    /// without it the renderer would blank the logo.
    /// </summary>
    private static ClubVO Club(string name, string? logoName = null) =>
        new() { name = name, logoName = logoName, updateTimeStamp = 1f };

    /// <summary>
    /// The pressure overlay and the champion marker are children of the logo's own object, so
    /// hiding that object hides them too.
    /// </summary>
    private static ClubLogoRenderer Logo(params UiAtlas[] atlases)
    {
        var holder = new SceneObject("Logo");
        holder.AddComponent<UiSprite>();
        var renderer = holder.AddComponent<ClubLogoRenderer>();
        renderer.brandNewAtlases = [.. atlases];
        var overlay = new SceneObject("Pressure");
        overlay.Transform.SetParent(holder.Transform, false);
        renderer.pressure = overlay.AddComponent<UiSprite>();
        var champion = new SceneObject("Champion");
        champion.Transform.SetParent(holder.Transform, false);
        renderer.championIndicator = champion;
        return renderer;
    }

    /// <summary>
    /// The index is the name's character sum modulo the sprite count less one. "AB" gives 65 + 66 =
    /// 131: with 11 sprites 131 % 10 = 1, with 2 sprites 131 % 1 = 0. A single sprite is used as it
    /// is, since the divisor would be 0, and an empty name sums to 0.
    /// </summary>
    [Theory]
    [InlineData("AB", 11, "logo1")]
    [InlineData("AB", 2, "logo0")]
    [InlineData("AB", 1, "logo0")]
    [InlineData("", 11, "logo0")]
    public void AComputerClubGetsTheSpriteItsNameHashesToButNeverTheLastOfSeveral(string name, int sprites, string expected)
    {
        var renderer = Logo(Atlas("Npc", sprites));

        renderer.Data = Club(name);

        Assert.Same(renderer.brandNewAtlases[0], renderer.logo!.Atlas);
        Assert.Equal(expected, renderer.logo.SpriteName);
        Assert.Equal(expected, Logo(Atlas("Npc", sprites)).HashNPCLogoFromName(name, renderer.logo));
    }

    [Fact]
    public void ACopyOfALogoTemplateSharesItsAtlases()
    {
        var template = Logo(Atlas("Npc", 11));

        var copy = EngineObject.Instantiate(template.SceneObject).GetComponent<ClubLogoRenderer>()!;
        // Gives the copy its own sprite to write to, so the assertion does not read the
        // template's.
        copy.logo = copy.GetComponent<UiSprite>();
        copy.Data = Club("AB");

        Assert.Same(template.brandNewAtlases[0], Assert.Single(copy.brandNewAtlases));
        Assert.Equal("logo1", copy.logo!.SpriteName);
    }

    /// <summary>
    /// Neither an atlas with no sprites nor a missing atlas offers an index to pick, so the sprite
    /// name stays. Without a sprite to write to, the hash method returns null.
    /// </summary>
    [Fact]
    public void WithoutAnAtlasOrASpriteAComputerClubsLogoIsLeftAsItWas()
    {
        var empty = Logo(Atlas("Npc", 0));
        empty.logo!.SpriteName = "before";
        empty.Data = Club("AB");
        Assert.Equal("before", empty.logo.SpriteName);

        var none = Logo();
        none.logo!.SpriteName = "before";
        none.Data = Club("AB");
        Assert.Equal("before", none.logo.SpriteName);
        Assert.Null(none.HashNPCLogoFromName("AB", null));
    }

    /// <summary>
    /// The part before the slash names the atlas and the rest the sprite. With an unknown atlas or
    /// no slash the logo ends on Atlas1, which the test set beforehand, and a name ending in a
    /// slash gives an empty sprite name.
    /// </summary>
    [Theory]
    [InlineData("Atlas2/Eagle", "Atlas2", "Eagle")]
    [InlineData("Missing/Eagle", "Atlas1", "Eagle")]
    [InlineData("Eagle", "Atlas1", "Eagle")]
    [InlineData("Atlas2/", "Atlas2", "")]
    public void AManagersClubShowsTheSpriteItsLogoNameGivesInWhite(string logoName, string atlas, string sprite)
    {
        var renderer = Logo(Atlas("Atlas1", 3), Atlas("Atlas2", 3));
        renderer.logo!.Atlas = renderer.brandNewAtlases[0];
        // A tint is set first, so that the return to white can be seen.
        renderer.logo.Color = new Color(0.2f, 0.3f, 0.4f, 1f);

        renderer.Data = Club("Reds", logoName);

        Assert.Equal(atlas, renderer.logo.Atlas!.Name);
        Assert.Equal(sprite, renderer.logo.SpriteName);
        Assert.Equal(Color.White, renderer.logo.Color);
    }

    [Fact]
    public void TheHashOfAComputerClubIsTheSumOfItsCodeUnits()
    {
        Assert.Equal(131, ClubLogoRenderer.CalculateClubNameCharSum("AB"));
        Assert.Equal(0, ClubLogoRenderer.CalculateClubNameCharSum(null));
    }

    [Fact]
    public void ThePressureOverlayShowsOnlyWhileTheClockIsBeforeTheClubsPressureEnd()
    {
        var renderer = Logo(Atlas("Npc", 4));
        var club = Club("Reds");
        // The end lies 1,000 ahead on the timer's scale, and moving the clock by two seconds
        // passes it.
        club.clubUnderPressureUntil = GameTimer.Now + 1_000;

        renderer.Data = club;
        Assert.True(renderer.pressure!.Enabled);

        clock.SetUtcNow(Start.AddSeconds(2));
        // The same club is set again, as the overlay is judged when data is assigned.
        renderer.Data = club;
        Assert.False(renderer.pressure.Enabled);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void TheChampionMarkerShowsForAChampionUnlessAvoided(bool champion, bool avoid, bool shown)
    {
        var renderer = Logo(Atlas("Npc", 4));
        renderer.avoidChampionIndicator = avoid;
        var club = Club("Reds");
        club.isChampion = champion;

        renderer.Data = club;

        Assert.Equal(shown, renderer.championIndicator!.ActiveSelf);
    }

    /// <summary>
    /// A missing club switches off both the object and its sprite, so a later club has to bring
    /// back both.
    /// </summary>
    [Fact]
    public void NoClubHidesTheLogoAndAClubGivenLaterShowsItAgain()
    {
        var renderer = Logo(Atlas("Npc", 4));

        renderer.Data = null;
        Assert.False(renderer.SceneObject.ActiveSelf);
        Assert.False(renderer.logo!.Enabled);

        renderer.Data = Club("Reds");
        Assert.True(renderer.SceneObject.ActiveSelf);
        Assert.True(renderer.logo.Enabled);
    }

    [Fact]
    public void AClubNotFilledYetClearsTheLookOfTheClubShownBefore()
    {
        var renderer = Logo(Atlas("Npc", 4));
        var before = Club("Reds", "Npc/logo2");
        before.isChampion = true;
        before.clubUnderPressureUntil = GameTimer.Now + 60_000;
        renderer.Data = before;

        // This club has a name but no time stamp, so it counts as not loaded. The renderer keeps
        // it as its data yet turns off the sprite, overlay and marker, which would otherwise still
        // show the previous club.
        var placeholder = new ClubVO { name = "Blues" };
        renderer.Data = placeholder;

        Assert.Same(placeholder, renderer.Data);
        Assert.False(renderer.logo!.Enabled);
        Assert.False(renderer.pressure!.Enabled);
        Assert.False(renderer.championIndicator!.ActiveSelf);
    }

    [Fact]
    public void TheNameRendererWritesTheNameAsPlainText()
    {
        var holder = new SceneObject("Name");
        var label = holder.AddComponent<UiLabel>();
        var renderer = holder.AddComponent<ClubNameRenderer>();

        renderer.Data = Club("[b]Reds[/b]");
        // The brackets survive the stripping because the name was escaped when written.
        Assert.Equal("[b]Reds[/b]", UiText.StripMarkup(label.Text));

        renderer.Data = null;
        Assert.Equal("", label.Text);
        Assert.Throws<NotImplementedException>(() => renderer.Data);
    }

    /// <summary>
    /// The three values are averaged, divided by 50 and rounded down: 600 / 3 = 200 gives 4, and
    /// 449 / 50 = 8.98 gives 8. The result is held between 2 and 10. Three times the largest long
    /// would overflow a plain sum, and that case must still end at 10.
    /// </summary>
    [Theory]
    [InlineData(300L, 200L, 100L, "ClubStar4")]
    [InlineData(0L, 0L, 0L, "ClubStar2")]
    [InlineData(5000L, 5000L, 5000L, "ClubStar10")]
    [InlineData(long.MaxValue, long.MaxValue, long.MaxValue, "ClubStar10")]
    [InlineData(449L, 449L, 449L, "ClubStar8")]
    public void TheLevelIsTheAverageOfTheRankingValuesInFiftiesBetweenTwoAndTen(long squad, long sport, long buildings, string sprite)
    {
        var renderer = Level(out var star);

        renderer.Data = new ClubRankingVO { squadValue = squad, sport = sport, buildings = buildings };

        Assert.Equal(sprite, star.SpriteName);
        Assert.True(star.SceneObject.ActiveSelf);
        Assert.True(star.Enabled);
    }

    [Fact]
    public void WithoutARankingTheLevelIsTwo()
    {
        var renderer = Level(out var star);

        // A missing ranking is drawn at the lower limit instead of hiding the star.
        renderer.Data = null;

        Assert.Equal("ClubStar2", star.SpriteName);
        Assert.Throws<NotImplementedException>(() => renderer.Data);
    }

    private static ClubLevelRenderer Level(out UiSprite star)
    {
        var holder = new SceneObject("Level");
        var renderer = holder.AddComponent<ClubLevelRenderer>();
        var child = new SceneObject("Star");
        child.Transform.SetParent(holder.Transform, false);
        star = child.AddComponent<UiSprite>();
        // The star starts disabled and inactive, so the tests can see that the renderer finds it
        // in that state and switches both back on.
        star.Enabled = false;
        child.SetActive(false);
        return renderer;
    }
}
