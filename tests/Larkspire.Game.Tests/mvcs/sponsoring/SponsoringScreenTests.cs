/*
 * Opens the sponsoring screen in a headless game scene and checks what a player would see and
 * trigger there. The main test fills the sponsoring model first, then opens the screen through the
 * menu signal and reads the card renderers. Clicks on those cards must reach the start signal of
 * the screen's own context, at most once per showing. Two smaller tests cover how a logo path is
 * formed and whether the logo ids match the shipped catalogue.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.sponsoring;
using com.quorvane.larkspire.mvcs.sponsoring.config;
using com.quorvane.larkspire.mvcs.sponsoring.model.api;
using com.quorvane.larkspire.mvcs.sponsoring.model.vo;
using com.quorvane.larkspire.mvcs.sponsoring.view;
using com.quorvane.larkspire.mvcs.sponsoring.view.ui.renderer;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.sponsoring;

/// <summary>The sponsoring screen opened in an offline game scene: its cards, one pick per showing, and its logos.</summary>
[Collection(RootRunCollection.Name)]
public sealed class SponsoringScreenTests : IDisposable
{
    /// <summary>
    /// The initialiser saves the culture before the constructor body replaces it, so Dispose can
    /// put it back.
    /// </summary>
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;
    private readonly RootRun run = new();

    public SponsoringScreenTests()
    {
        // The amounts are compared as text such as "2.5 M", and a culture with a decimal comma
        // could change them.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        Localization.ResetForTests();
    }

    public void Dispose()
    {
        run.Dispose();
        Localization.ResetForTests();
        CultureInfo.CurrentCulture = culture;
    }

    /// <summary>
    /// Letters, digits, hyphens and underscores pass into the path; an id with a slash or dots, an
    /// empty id and null all give null, so no id can lead out of the logo folder.
    /// </summary>
    [Theory]
    [InlineData("ironhill", "ironhill")]
    [InlineData("stone-bridge_2", "stone-bridge_2")]
    [InlineData("../secret", null)]
    [InlineData("a/b", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void OnlyAPlainIdBecomesALogoPath(string? id, string? path) =>
        Assert.Equal(path is null ? null : SponsorListElementRenderer.LogoFolder + path, SponsorListElementRenderer.LogoPath(id));

    [Fact]
    public void EveryShippedCatalogueSponsorHasALogo()
    {
        var catalogue = System.Text.Json.JsonDocument.Parse(File.ReadAllText(
            Path.Combine(AppContext.BaseDirectory, "assets", "backend", "config", "properties", "Sponsoring.json")));

        // Sequences are compared item by item, so the logo ids must follow the catalogue's order
        // as well as its contents.
        Assert.Equal(catalogue.RootElement.EnumerateObject().Select(entry => entry.Name), com.quorvane.larkspire.mvcs.sponsoring.view.ui.SponsorLogoTextures.SponsorshipIds);
    }

    [Fact]
    public void EachCardShowsItsSponsorAndOnePickPerShowingStartsAContract()
    {
        var game = new GameContext(GameScene.BuildContent("game").AddComponent<Larkspire.Injection.ContextView>());
        run.Engine.Step(0f);
        // The entries go into the model before the screen opens, so the cards can be built from
        // them.
        var model = game.injectionBinder.GetInstance<ISponsoringModel>();
        model.Add(
        [
            new SponsorshipVO { loca_key = "sponsor_brightwater", sponsorshipId = "brightwater", duration = 86_400_000, currency1 = 2_500_000 },
            new SponsorshipVO { loca_key = "sponsor_ironhill", sponsorshipId = "ironhill", duration = 129_600_000, currency1 = 0, currency2 = 25 },
            new SponsorshipVO { loca_key = "sponsor_northgate", sponsorshipId = "northgate", duration = 172_800_000, currency1 = 1 },
        ]);

        var view = Open(game);
        var cards = view.GetComponentsInChildren<SponsorListElementRenderer>();

        // Days are cut, not rounded: 129,600,000 ms is 1.5 days and reads "1 DAY", while
        // 172,800,000 ms is exactly 2.
        Assert.Equal(["1 DAY", "1 DAY", "2 DAYS"], cards.Select(c => c.duration!.Text));
        // The second card has no currency1 and therefore shows its 25 of currency2 as a plain
        // number; an amount of 1 in currency1 still reads in millions, as "0.0 M".
        Assert.Equal(["2.5 M", "25", "0.0 M"], cards.Select(c => c.amount!.Text));
        // Only the icon of the currency that is paid is active.
        Assert.Equal([(true, false), (false, true), (true, false)], cards.Select(c => (c.c1!.SceneObject.ActiveSelf, c.c2!.SceneObject.ActiveSelf)));
        Assert.Equal("Brightwater Mineral Springs", cards[0].sponsorshipName!.Text);
        Assert.NotNull(cards[1].logo!.MainTexture);

        // The listener sits on the binder of the screen's own context, found through the bootstrap
        // above the view, and records the sponsor ids in the order of the picks.
        var started = new List<string>();
        var context = view.GetComponentInParent<SponsoringBootstrap>()!.Context!;
        ((SponsoringContext)context).injectionBinder.GetInstance<StartSponsoringInstanceSignal>().AddListener((_, s) => started.Add(s.sponsorshipId!));
        cards[1].OnClick();
        Assert.False(view.IsPickable);

        // The cached screen shown again takes a pick again.
        var screen = view.GetComponentInParent<SponsoringBootstrap>()!.SceneObject;
        screen.SetActive(false);
        screen.SetActive(true);
        Assert.True(view.IsPickable);
        cards[2].OnClick();

        Assert.Equal(["ironhill", "northgate"], started);
    }

    private SponsoringListView Open(GameContext game)
    {
        game.injectionBinder.GetInstance<SwitchMenuSignal>().Dispatch(new ContentChangeData
        {
            prefab = UiTemplates.Load(SponsoringTemplate.Path),
            name = MenuLinkView.MenuRequestName,
        });
        // Thirty frames of 0.1 s give the menu switch 3 s of game time to build the screen before
        // the view is searched for.
        for (var frame = 0; frame < 30; frame++)
        {
            run.Engine.Step(0.1f);
        }

        return EngineObject.FindObjectOfType<SponsoringListView>()!;
    }
}
