/*
 * Tests the profile card in isolation: the status entries and their rotation, the visible fields,
 * and the picture that cards share. Player() turns a state name into a player, and Card() builds a
 * card with its state handlers attached by hand, so setting Data is the only input most tests
 * need. Time passes only through the scene's host, in steps made by Run(). The shared texture and
 * its reference count are static, so a test that takes the texture has to give it back before it
 * ends.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.fieldPlayer.stateUtil;
using com.quorvane.larkspire.mvcs.inventory.view.ui.renderer;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.rendering.service.impl;
using com.quorvane.larkspire.mvcs.seasonSummary.view.ui.renderer;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;
using Xunit;

namespace Larkspire.Game.Tests.mvcs.seasonSummary;

/// <summary>The season summary's player card: status line, highlight, texts, academy mark, slots and the shared picture.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class FPSummaryProfileRendererTests : LocalizationFixture
{
    /// <summary>
    /// Only whether the two ids are equal matters, for the academy mark.
    /// </summary>
    private const string ClubId = "6b0000000000000000000c01";
    private const string OtherId = "6b0000000000000000000c02";

    // 5 March 2100, noon UTC: an injury that has not healed by any test clock.
    private const long InjuryEnd = 4_107_931_200_000;

    /// <summary>
    /// The second language proves that the status texts follow Localization.language. The blocked
    /// text takes the number of suspended matches, and the injury text the day and month of its
    /// end.
    /// </summary>
    private const string Table = "KEY,English,German\n"
        + "property_fieldplayer_status_ok,ok,fit\n"
        + "property_fieldplayer_status_blocked_template,blocked {0},gesperrt {0}\n"
        + "property_fieldplayer_status_injured_template,injured till {0},verletzt bis {0}\n"
        + "property_fieldplayer_status_not_for_sale,not for sale,unverkäuflich\n"
        + "property_fieldplayer_status_contract_expires,contract {0},vertrag {0}\n"
        + "property_fieldplayer_status_no_contract_extension,no extension,keine verlängerung\n"
        + "property_fieldplayer_position_center_back_short,cb,iv\n";

    private readonly UiScene scene = new();

    public FPSummaryProfileRendererTests()
    {
        LoadTable(Table);
        Localization.language = "English";
    }

    public override void Dispose()
    {
        scene.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Each row holds the state, the language, the icons and the texts, in list order. The OK entry
    /// leads unless a red card or an injury replaces it; a yellow-red card, a sale ban or a
    /// contract state is added behind it. The yellow-red entry has a blank for its text. In the
    /// last row the contract has one unit left, yet only the missing extension is listed, so that
    /// state takes the place of the expiring contract.
    /// </summary>
    public static TheoryData<string, string, string[], string[]> Statuses() => new()
    {
        { "no state", "English", ["TickIcon"], ["OK"] },
        { "yellow-red", "English", ["TickIcon", "CardRed"], ["OK", " "] },
        { "red 2", "English", ["CardRed"], ["BLOCKED 2"] },
        { "red without suspensions", "English", ["CardRed"], ["BLOCKED 0"] },
        { "injured", "English", ["Cross"], ["INJURED TILL 5.3"] },
        { "injured", "German", ["Cross"], ["VERLETZT BIS 5.3"] },
        { "not for sale", "English", ["TickIcon", "IconSell"], ["OK", "NOT FOR SALE"] },
        { "contract ends", "English", ["TickIcon", "IconContractRunningOut"], ["OK", "CONTRACT 1"] },
        { "no extension", "English", ["TickIcon", "IconNoContractExtend"], ["OK", "NO EXTENSION"] },
        { "several", "German", ["CardRed", "Cross", "IconSell", "IconNoContractExtend"], ["GESPERRT 1", "VERLETZT BIS 5.3", "UNVERKÄUFLICH", "KEINE VERLÄNGERUNG"] },
    };

    [Theory]
    [MemberData(nameof(Statuses))]
    public void TheStatusListHoldsThePlayersStatesInOrder(string state, string language, string[] icons, string[] texts)
    {
        Localization.language = language;
        // This one state needs the handler that accepts a red card without suspended matches,
        // which is what leads to "BLOCKED 0".
        var card = Card(redAlways: state == "red without suspensions");

        card.Data = Player(state);

        Assert.Equal(icons, card.ActiveStatesIcons);
        Assert.Equal(texts, card.ActiveStates);
        // The first entry is shown at once, without waiting for the rotation.
        Assert.Equal(icons[0], card.statusIcon!.SpriteName);
        Assert.Equal(texts[0], card.status!.Text);
    }

    [Fact]
    public void AYellowRedCardRotatesWithTheOkEntryEveryThreeSecondsOfGameTime()
    {
        var card = Card();
        card.Data = Player("yellow-red");
        Assert.Equal("OK", card.status!.Text);

        // The checks sit just either side of the change at three seconds: 2.9 still shows OK, 3.1
        // the second entry, and 6.1 is back at the first.
        Run(2.9f);
        Assert.Equal("OK", card.status.Text);
        Run(0.2f);
        Assert.Equal(" ", card.status.Text);
        Assert.Equal("CardRed", card.statusIcon!.SpriteName);
        Run(3f);
        Assert.Equal("OK", card.status.Text);
        Assert.Equal("TickIcon", card.statusIcon.SpriteName);
    }

    [Fact]
    public void TheRotationGoesOnWhenTheCardIsShownAgainAndStartsForACardFilledWhileHidden()
    {
        var card = Card();
        card.Data = Player("yellow-red");
        card.SceneObject.SetActive(false);
        // The half second spent hidden counts: 0.5 + 2.6 = 3.1 passes the three seconds, whereas a
        // rotation begun anew on showing would still stand at 2.6 and read OK.
        Run(0.5f);
        card.SceneObject.SetActive(true);
        Run(2.6f);
        Assert.Equal(" ", card.status!.Text);

        // A card on a page that is switched away while the list fills it.
        var page = scene.Add<UiColorRect>("Page").SceneObject;
        var hidden = Card(page);
        page.SetActive(false);
        // Filled while its page is off, so the rotation has to get going once the page is shown;
        // otherwise the line would stay on OK.
        hidden.Data = Player("not for sale");
        Run(0.2f);
        page.SetActive(true);
        Assert.Equal("OK", hidden.status!.Text);
        Run(3f);
        Assert.Equal("NOT FOR SALE", hidden.status.Text);
        Assert.Equal("IconSell", hidden.statusIcon!.SpriteName);
    }

    /// <summary>
    /// The limits belong to the higher band: 80 is already gold and 90 already black, while 79.9
    /// and 89.9 stay in the band below.
    /// </summary>
    [Theory]
    [InlineData(79.9f, "normal")]
    [InlineData(80f, "gold")]
    [InlineData(89.9f, "gold")]
    [InlineData(90f, "black")]
    public void TheHighlightFollowsStrength(float strength, string expected)
    {
        var card = Card();
        card.Data = new FieldPlayerVO { strength = strength, isSellable = true, age = 20, maxAge = 34, contractRemainingDuration = 3 };

        // All three are compared in each case, so exactly one highlight may be on.
        Assert.Equal(expected == "normal", card.backgroundHighlightNormal!.ActiveSelf);
        Assert.Equal(expected == "gold", card.backgroundHighlightGold!.ActiveSelf);
        Assert.Equal(expected == "black", card.backgroundHighlightBlack!.ActiveSelf);
    }

    /// <summary>
    /// The mark needs both ids and needs them equal. A player without a club, or without a youth
    /// club, gets none.
    /// </summary>
    [Theory]
    [InlineData(ClubId, ClubId, true)]
    [InlineData(ClubId, OtherId, false)]
    [InlineData(ClubId, null, false)]
    [InlineData(null, ClubId, false)]
    public void TheCardIsDrawnWithItsTextsAndTheAcademyMarkOnlyForTheOwnClubsAcademy(string? youthClub, string? club, bool mark)
    {
        var card = Card();
        var player = new FieldPlayerVO
        {
            firstName = "Jonas", lastName = "Weiß", bestPosition = FieldPlayerPosition.centerBack, experiencePoints = 350, age = 23,
            maxAge = 34, contractRemainingDuration = 3, isSellable = true, marketValue = 12_500_000, salary = 250_000,
            youthPlayerClubId = youthClub,
            club = club is null ? null : new ClubVO { id = club, name = "Larkspire Rovers" },
        };

        card.Data = player;

        Assert.Equal("property_fieldplayer_position_center_back_short", FPSummaryProfileRenderer.PositionKey(FieldPlayerPosition.centerBack));
        Assert.Equal("cb", card.bestposition!.Text);
        Assert.Equal("JONAS", card.firstName!.Text);
        // Upper-casing may leave the "ß" as it is or turn it into "SS"; the replacement lets
        // either form pass.
        Assert.Equal("WEISS", card.lastName!.Text.Replace("ß", "SS", StringComparison.Ordinal));
        Assert.Equal("350/1000", card.baseBestPosition!.Text);
        Assert.Equal(club is null ? string.Empty : "LARKSPIRE ROVERS", card.clubName!.Text);
        Assert.Equal("23", card.age!.Text);
        // The expected amounts come from the formatter itself, so the check is that the card uses
        // it, whatever the format looks like.
        Assert.Equal(new CurrencyFormatter().Format(12_500_000L), card.marketValue!.Text);
        Assert.Equal(new CurrencyFormatter().Format(250_000L), card.salary!.Text);
        Assert.Equal(mark, card.newAkademyIndicator!.ActiveSelf);
        // The order counts too: the two boosts come first, then skills 0 to 4.
        Assert.Equal(SlotFields(card), card.SlotRenderers);
        Assert.All(card.SlotRenderers, slot => Assert.Same(player, slot.Data));
    }

    [Fact]
    public void TheSharedTextureIsCountedAndDestroyedOnlyByItsLastHolder()
    {
        // Two requests of the same size must share one texture and count as two holders. No
        // picture is passed, since only the counting matters here.
        var first = SharedRenderTextureFactory.RenderFielfPlayer(null, 64, 32);
        var second = SharedRenderTextureFactory.RenderFielfPlayer(null, 64, 32);
        Assert.Same(first, second);
        Assert.Equal(2, SharedRenderTextureFactory.RefCount);

        // Releasing with false lowers the count without destroying, even at zero, so the texture
        // is still there for the next request. That request brings the count back to one, which
        // makes the release with true below the last holder's.
        SharedRenderTextureFactory.ReleaseRenderTexture(false);
        SharedRenderTextureFactory.ReleaseRenderTexture(false);
        Assert.Equal(0, SharedRenderTextureFactory.RefCount);
        Assert.True(EngineObject.Exists(first));
        Assert.Same(first, SharedRenderTextureFactory.RenderFielfPlayer(null, 64, 32));

        SharedRenderTextureFactory.ReleaseRenderTexture(true);
        // The destruction is checked after a frame has passed, not straight after the release.
        scene.Host.Step();
        Assert.False(EngineObject.Exists(first));
        var next = SharedRenderTextureFactory.RenderFielfPlayer(null, 64, 32);
        Assert.NotSame(first, next);
        Assert.Equal((64, 32, 24, 2), (next.Width, next.Height, next.DepthBits, next.AntiAliasing));
        // Gives back the last reference, so the static count is at zero for the tests that follow.
        SharedRenderTextureFactory.ReleaseRenderTexture(true);
    }

    [Fact]
    public void CentringAnotherElementMovesThePictureAndOnlyTheFirstShowingFadesIn()
    {
        var grid = scene.Add<UiCenterOnChild>("Grid");
        var cache = new MemoryAssetCache<string, Texture>(new PassThroughCacheIdGenerator());
        var elements = new[] { UiScene.Child(grid.SceneObject, "Element 0"), UiScene.Child(grid.SceneObject, "Element 1") };
        var cards = elements.Select((element, index) =>
        {
            // The card is placed below its grid element; nothing else connects it to the grid
            // whose centring it has to follow.
            var card = Card(element);
            card.TextureCache = cache;
            var id = "6b00000000000000000000f" + index;
            // Saved under the player's id before the card gets its Data, so the portrait is
            // already in the cache when the card asks for it.
            cache.Save(id, new Texture2D(8, 8));
            card.Data = new FieldPlayerVO { id = id, isSellable = true, age = 20, maxAge = 34, contractRemainingDuration = 3 };
            return card;
        }).ToArray();
        scene.Host.Step();

        // Raised by hand with the element itself, so no scrolling is needed to centre it.
        grid.OnCenter.Execute(elements[0]);
        Assert.True(cards[0].alphaTween!.Enabled);
        // Leaves time for the fade to run out, so that a tween found enabled on the return to this
        // card would mean a second fade.
        Run(3f);
        Assert.True(cards[0].HoldsPicture);
        Assert.True(cards[0].renderTarget!.SceneObject.ActiveSelf);
        Assert.False(cards[0].spinner!.SceneObject.ActiveSelf);
        Assert.False(cards[1].HoldsPicture);
        Assert.True(cards[1].spinner!.SceneObject.ActiveSelf);
        var picture = cards[0].renderTarget!.MainTexture;
        // One holder, although two cards exist: the card that is not centred must not take a
        // reference.
        Assert.Equal(1, SharedRenderTextureFactory.RefCount);

        grid.OnCenter.Execute(elements[1]);
        Assert.False(cards[0].HoldsPicture);
        Assert.False(cards[0].renderTarget!.SceneObject.ActiveSelf);
        Assert.True(cards[0].spinner!.SceneObject.ActiveSelf);
        Assert.True(cards[1].HoldsPicture);
        // The same texture has to survive the hand-over from one card to the other, not be
        // destroyed and made again.
        Assert.Same(picture, cards[1].renderTarget!.MainTexture);
        Assert.True(EngineObject.Exists(picture));
        Assert.True(cards[1].alphaTween!.Enabled);
        Run(3f);

        grid.OnCenter.Execute(elements[0]);
        Assert.True(cards[0].HoldsPicture);
        Assert.False(cards[0].alphaTween!.Enabled);

        // Card 0 holds the picture again at this point, so destroying it has to release the last
        // reference and, with it, the texture.
        EngineObject.Destroy(cards[0].SceneObject);
        scene.Host.Step();
        Assert.Equal(0, SharedRenderTextureFactory.RefCount);
        Assert.False(EngineObject.Exists(picture));
    }

    /// <summary>
    /// Lets the given seconds pass in steps of at most 0.1, the last one taking what is left: 2.9
    /// makes 29 steps. The small threshold stops float residue from the repeated subtraction
    /// causing an extra, nearly empty step. Zero makes no step.
    /// </summary>
    private void Run(float seconds)
    {
        for (var left = seconds; left > 0.0001f; left -= 0.1f)
        {
            scene.Host.Step(Math.Min(0.1f, left));
        }
    }

    /// <summary>
    /// Lists the slots in the order the card is expected to report them, so a new slot has to be
    /// added here at the same place.
    /// </summary>
    private static FieldPlayerSlotRenderer[] SlotFields(FPSummaryProfileRenderer card) =>
    [
        card.strengthBoostRenderer!, card.experienceBoostRenderer!, card.skillRenderer0!, card.skillRenderer1!, card.skillRenderer2!,
        card.skillRenderer3!, card.skillRenderer4!,
    ];

    /// <summary>
    /// Starts from a player with no state to report and changes only what the named state needs. A
    /// name without a case, such as "no state", returns him unchanged, and so would a misspelt one.
    /// </summary>
    private static FieldPlayerVO Player(string state)
    {
        var player = new FieldPlayerVO { isSellable = true, age = 25, maxAge = 34, contractRemainingDuration = 3 };
        switch (state)
        {
            case "yellow-red":
                player.receivedCards = [Card(CardTypes.yellowRed, 1)];
                break;
            case "red 2":
                // The yellow card has no suspended matches and must not show up; the red one's two
                // give "BLOCKED 2".
                player.receivedCards = [Card(CardTypes.yellow, 0), Card(CardTypes.red, 2)];
                break;
            case "red without suspensions":
                player.receivedCards = [Card(CardTypes.red, 0)];
                break;
            case "injured":
                player.injury = new InjuryVO { endTime = InjuryEnd, duration = 86_400_000 };
                break;
            case "not for sale":
                player.isSellable = false;
                break;
            case "contract ends":
                player.contractRemainingDuration = 1;
                break;
            case "no extension":
                // Two below the maximum age with three contract units left: too close for an
                // extension, while the starting age of 25 is not.
                player.age = 32;
                break;
            case "several":
                player.receivedCards = [Card(CardTypes.red, 1)];
                player.injury = new InjuryVO { endTime = InjuryEnd, duration = 86_400_000 };
                // He is not for sale through the lockdown alone, since isSellable stays true; the
                // plain "not for sale" case covers the flag.
                player.transferLockdown = 1;
                player.age = 33;
                // On its own this gives the expiring-contract entry, but at age 33 the missing
                // extension is listed in its place.
                player.contractRemainingDuration = 1;
                break;
        }

        return player;
    }

    /// <summary>
    /// Makes a card with as many suspended matches as asked for; zero gives an empty list, not
    /// null.
    /// </summary>
    private static CardVO Card(CardTypes type, int suspended) =>
        new() { cardType = type, suspendedMatches = Enumerable.Range(0, suspended).Select(_ => new MatchVO()).ToList() };

    /// <summary>
    /// Wires a card by hand: labels, picture, highlights, state handlers and slots, each assigned
    /// before the caller sets Data. The portrait cache is left out, so a test that needs the
    /// picture sets it itself.
    /// </summary>
    private FPSummaryProfileRenderer Card(SceneObject? parent = null, bool redAlways = false)
    {
        var card = scene.Add<FPSummaryProfileRenderer>("Card", parent);
        var root = card.SceneObject;
        card.firstName = scene.Add<UiLabel>("FirstName", root);
        card.lastName = scene.Add<UiLabel>("LastName", root);
        card.clubName = scene.Add<UiLabel>("ClubName", root);
        card.age = scene.Add<UiLabel>("Age", root);
        card.bestposition = scene.Add<UiLabel>("BestPosition", root);
        card.baseBestPosition = scene.Add<UiLabel>("Experience", root);
        card.marketValue = scene.Add<UiLabel>("MarketValue", root);
        card.salary = scene.Add<UiLabel>("Salary", root);
        card.status = scene.Add<UiLabel>("Status", root);
        card.statusIcon = scene.Add<UiSprite>("StatusIcon", root);
        card.renderTarget = scene.Add<UiTexture>("Picture", root);
        card.renderTarget.SetDimensions(64, 64);
        card.alphaTween = card.renderTarget.SceneObject.AddComponent<TweenAlpha>();
        // Off to begin with, so finding it enabled later means that the card started the fade.
        card.alphaTween.Enabled = false;
        card.spinner = scene.Add<SpinnerFeature>("Spinner", root);
        card.backgroundHighlightNormal = UiScene.Child(root, "Normal");
        card.backgroundHighlightGold = UiScene.Child(root, "Gold");
        card.backgroundHighlightBlack = UiScene.Child(root, "Black");
        card.newAkademyIndicator = UiScene.Child(root, "Academy");
        var states = UiScene.Child(root, "States");
        // The three card handlers are the same kind of component on one object and differ only in
        // their cardType, so each must be given its own before a player is shown.
        card.hasRedCard = redAlways ? states.AddComponent<RedCardWithoutSuspensions>() : states.AddComponent<HasCardStateHandler>();
        card.hasRedCard.cardType = CardTypes.red;
        card.hasYellowCard = states.AddComponent<HasCardStateHandler>();
        card.hasYellowCard.cardType = CardTypes.yellow;
        card.hasYellowRedCard = states.AddComponent<HasCardStateHandler>();
        card.hasYellowRedCard.cardType = CardTypes.yellowRed;
        card.isInjured = states.AddComponent<IsInjuredStateHandler>();
        card.isNotSellable = states.AddComponent<IsNotSellableHandler>();
        card.contractExpires = states.AddComponent<ContractExpiresHandler>();
        card.noContractExtension = states.AddComponent<NoContractExtensionHandler>();
        var slots = UiScene.Child(root, "Slots");
        card.strengthBoostRenderer = slots.AddComponent<FieldPlayerSlotRenderer>();
        card.experienceBoostRenderer = slots.AddComponent<FieldPlayerSlotRenderer>();
        card.skillRenderer0 = slots.AddComponent<FieldPlayerSlotRenderer>();
        card.skillRenderer1 = slots.AddComponent<FieldPlayerSlotRenderer>();
        card.skillRenderer2 = slots.AddComponent<FieldPlayerSlotRenderer>();
        card.skillRenderer3 = slots.AddComponent<FieldPlayerSlotRenderer>();
        card.skillRenderer4 = slots.AddComponent<FieldPlayerSlotRenderer>();
        return card;
    }

    /// <summary>A red-card state whose cards list no suspended matches, as odd backend data can bring.</summary>
    private sealed class RedCardWithoutSuspensions : HasCardStateHandler
    {
        /// <summary>
        /// Looks at the card type alone and ignores the number of suspended matches. A null player,
        /// a missing card list or a null entry in it counts as no red card.
        /// </summary>
        public override bool hasState(FieldPlayerVO? fieldPlayer) => fieldPlayer?.receivedCards?.Exists(card => card?.cardType == CardTypes.red) == true;
    }
}
