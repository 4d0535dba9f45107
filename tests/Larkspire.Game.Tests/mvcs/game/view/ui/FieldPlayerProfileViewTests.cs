/*
 * Exercises the profile view alone, without a mediator: the constructor builds a scene of labels,
 * sprites, state handlers and button bars, and the tests set properties or call the view's
 * handlers and read the scene back. Fit supplies a player in good condition, and a row changes
 * just what it is about before the player is assigned to Data. Most results follow at once from
 * that assignment; the turning status line needs the pinned clock's engine to run. The
 * localization table is static, so it is replaced in the constructor and reset in Dispose.
 */
using System.Text;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.fieldPlayer.stateUtil;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;
using Xunit;

namespace Larkspire.Game.Tests.mvcs.game.view.ui;

/// <summary>The profile's labels, status line, star background, the bars by whose player it shows, and the look preview.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class FieldPlayerProfileViewTests : IDisposable
{
    /// <summary>
    /// A small table instead of the shipped one, so the expected texts stay fixed. The status line
    /// shows these texts in capitals, hence READY in the rows, whereas promise and play style
    /// appear as written here.
    /// </summary>
    private const string Table = """
        KEY,English
        property_fieldplayer_status_ok,Ready
        property_fieldplayer_status_blocked_template,Suspended {0}
        property_fieldplayer_status_injured_template,Injured till {0}
        property_fieldplayer_status_not_for_sale,Not for sale
        property_fieldplayer_status_contract_expires,Ends in {0}
        property_fieldplayer_status_no_contract_extension,No extension
        property_fieldplayer_status_not_fresh,Tired
        property_fieldplayer_playstyle_offensive,Offensive
        property_fieldplayer_promise_first_team_regular,Regular

        """;

    private readonly PinnedGameClock clock = new();
    private readonly FieldPlayerProfileView view;
    private readonly SceneObject mine;

    public FieldPlayerProfileViewTests()
    {
        Localization.ResetForTests();
        // A raw string takes over the line endings of its source, so they are reduced to a plain
        // line feed to give the same table on every checkout.
        Localization.LoadCSV(Encoding.UTF8.GetBytes(Table.Replace("\r\n", "\n")), false);
        var root = new SceneObject("Profile");
        // Stays inactive while it is put together; activation at the end of the constructor lets
        // the components start with their references already set.
        root.SetActive(false);
        view = root.AddComponent<FieldPlayerProfileView>();
        view.status = Child(root, "Status").AddComponent<UiLabel>();
        view.statusIcon = Child(root, "StatusIcon").AddComponent<UiSprite>();
        view.transferFee = Child(root, "Fee").AddComponent<UiLabel>();
        view.clubName = Child(root, "Club").AddComponent<UiLabel>();
        view.promise = Child(root, "Promise").AddComponent<UiLabel>();
        view.playerType = Child(root, "Type").AddComponent<UiLabel>();
        view.firstName = Child(root, "First").AddComponent<UiLabel>();
        view.strength = Child(root, "Strength").AddComponent<UiLabel>();
        view.countrySprite = Child(root, "Country").AddComponent<UiSprite>();
        // Holds just two flags. A country code that is unknown or empty has to end up on DE.
        view.countrySprite.Atlas = new UiAtlas("Flags", null, 4, 4, [new UiSpriteData("DE", 0, 0, 2, 2), new UiSpriteData("GB", 2, 0, 2, 2)]);
        view.backgroundHighlightNormal = Child(root, "Normal");
        view.backgroundHighlightGold = Child(root, "Gold");
        view.backgroundHighlightBlack = Child(root, "Black");
        view.acceptVisualAppearanceButton = Child(root, "Accept").AddComponent<UiButton>();
        view.myActions = Child(root, "MyActions").AddComponent<UIMyFieldPlayerActionButtons>();
        view.foreignActions = Child(root, "ForeignActions").AddComponent<UIForeignFieldPlayerActionButtons>();
        var negotiation = Child(view.foreignActions.SceneObject, "Negotiation");
        view.foreignActions.negotiationButtonContainer = negotiation.AddComponent<UiSprite>();
        Child(negotiation, "Caption").AddComponent<UiLabel>();
        mine = Child(root, "MineOnly");
        view.hideIfForeignPlayer.Add(mine);
        var states = Child(root, "States");
        // One handler class serves three card states and is told apart by its card type. This one
        // keeps the default type, and the rows with red cards rely on it.
        view.hasRedCard = states.AddComponent<HasCardStateHandler>();
        view.hasYellowCard = states.AddComponent<HasCardStateHandler>();
        view.hasYellowCard.cardType = CardTypes.yellow;
        view.hasYellowRedCard = states.AddComponent<HasCardStateHandler>();
        view.hasYellowRedCard.cardType = CardTypes.yellowRed;
        view.isInjured = states.AddComponent<IsInjuredStateHandler>();
        view.isNotSellable = states.AddComponent<IsNotSellableHandler>();
        view.contractExpires = states.AddComponent<ContractExpiresHandler>();
        view.noContractExtension = states.AddComponent<NoContractExtensionHandler>();
        // The neutral default: neither a star nor a possible one. Tests about stars replace it
        // before they assign the player.
        view.StarStateProvider = new Stars(star: false, couldBe: false);
        root.SetActive(true);
    }

    public void Dispose()
    {
        clock.Dispose();
        Localization.ResetForTests();
    }

    /// <summary>Each row: a change to a fit player, the fee, club, promise, play style and country shown.</summary>
    public static TheoryData<string, Action<FieldPlayerVO>, string> Labels => new()
    {
        { "plain", _ => { }, "- FC ALPHA - Offensive GB" },
        { "a fee", p => p.transferFee = 1_500_000, "{fee} FC ALPHA - Offensive GB" },
        { "no club", p => p.club = null, "-  - Offensive GB" },
        { "club without name", p => p.club = new ClubVO(), "-  - Offensive GB" },
        { "a promise", p => p.rolePromise = new RolePromiseVO { value = FieldPlayerPromise.firstTeamRegular }, "- FC ALPHA Regular Offensive GB" },
        { "unknown country", p => p.countryCode = "XX", "- FC ALPHA - Offensive DE" },
        { "no country", p => p.countryCode = string.Empty, "- FC ALPHA - Offensive DE" },
    };

    [Theory]
    [MemberData(nameof(Labels))]
    public void TheLabelsShowTheFeeClubPromisePlayStyleAndCountry(string name, Action<FieldPlayerVO> change, string expected)
    {
        var player = Fit();
        change(player);

        // The change is already applied at this point; the labels are filled during the assignment
        // and not when a field of the player is altered later.
        view.Data = player;

        Assert.True(name.Length > 0);
        // The fee is formatted by the view's own formatter, so the row does not depend on how it
        // writes 1,500,000. The values are joined by single spaces, so an empty club name leaves
        // two spaces in a row, as in the rows without a club.
        Assert.Equal(expected.Replace("{fee}", view.transferFeeFormatter.Format(1_500_000L)),
            string.Join(" ", view.transferFee!.Text, view.clubName!.Text, view.promise!.Text, view.playerType!.Text, view.countrySprite!.SpriteName));
        Assert.Equal("ANN", view.firstName!.Text);
        // Strength 70.9 is shown as 70: the fraction is cut off, not rounded.
        Assert.Equal("70", view.strength!.Text);
    }

    [Fact]
    public void SettingNoPlayerChangesNothing()
    {
        var player = Fit();
        view.Data = player;
        view.Data = null;

        // Assigning null is ignored, so the earlier player is still the one held.
        Assert.Same(player, view.Data);
    }

    /// <summary>Each row: the states of the player and the status entries (icon text), in order.</summary>
    public static TheoryData<string, Action<FieldPlayerVO>, string[]> Statuses => new()
    {
        { "fit", _ => { }, ["TickIcon READY"] },
        { "yellow card alone", p => p.receivedCards = [Card(CardTypes.yellow, 1)], [] },
        { "injured", p => p.injury = new InjuryVO { endTime = PinnedGameClock.StartMs + 86_400_000L * 3 }, ["Cross INJURED TILL 4.3"] },
        { "red card, two matches", p => p.receivedCards = [Card(CardTypes.red, 2)], ["CardRed SUSPENDED 2"] },
        { "yellow-red and red", p => p.receivedCards = [Card(CardTypes.yellowRed, 1), Card(CardTypes.red, 1)], ["CardRed  ", "CardRed SUSPENDED 1"] },
        { "unsellable, expiring, tired", p => (p.isSellable, p.contractRemainingDuration, p.freshnes) = (false, 1, 3.9f),
            ["IconSell NOT FOR SALE", "IconContractRunningOut ENDS IN 1", "Exclamation_Mark TIRED"] },
        { "too old", p => p.age = 32, ["TickIcon READY", "IconNoContractExtend NO EXTENSION"] },
    };

    [Theory]
    [MemberData(nameof(Statuses))]
    public void TheStatusLineListsTheStatesInOrder(string name, Action<FieldPlayerVO> change, string[] entries)
    {
        var player = Fit();
        change(player);

        // Three of the rows worth knowing: a single yellow card adds no entry at all, two cards
        // give two icons but only the last carries the text, and a player too old for an extension
        // still has the ready entry in front.
        view.Data = player;

        Assert.True(name.Length > 0);
        // Icons and texts are parallel lists, entry by entry. The first of two card entries has a
        // single space as its text, which is why that row ends in two spaces.
        Assert.Equal(entries, view.ActiveStatesIcons.Zip(view.ActiveStates, (icon, text) => icon + " " + text));
        if (entries.Length == 0)
        {
            // With no entries the line itself still shows the tick and the ready text.
            Assert.Equal(("TickIcon", "READY"), (view.statusIcon!.SpriteName, view.status!.Text));
        }
    }

    [Fact]
    public void OneStatusStaysAndSeveralTakeTurnsEveryThreeSeconds()
    {
        // A player who is merely not for sale keeps the ready entry as well, so there are two
        // texts to turn through.
        var player = Fit(p => p.isSellable = false);
        view.Data = player;
        var seen = new List<string> { view.status!.Text };
        // Half a second of offset puts the samples at 0.5, 1.5, 2.5 and so on, clear of the
        // switches at 3 and 6 seconds, where adding up steps of 0.1 could fall on either side.
        clock.Engine.RunFor(0.5f, 0.1f);
        for (var second = 1; second <= 9; second++)
        {
            seen.Add(view.status.Text);
            clock.Engine.RunFor(1f, 0.1f);
        }

        // Sampled at the start, then half a second into each second.
        Assert.Equal(["READY", "READY", "READY", "READY", "NOT FOR SALE", "NOT FOR SALE", "NOT FOR SALE", "READY", "READY", "READY"], seen);

        view.Data = Fit(p => p.injury = new InjuryVO { endTime = PinnedGameClock.StartMs + 86_400_000L * 3 });
        // Eight seconds would hold two switches; with one status the text must remain the same.
        clock.Engine.RunFor(8f, 0.1f);
        Assert.Equal("INJURED TILL 4.3", view.status.Text);
    }

    [Theory]
    [InlineData(true, true, "Black")]
    [InlineData(false, true, "Gold")]
    [InlineData(false, false, "Normal")]
    public void TheBackgroundShowsAStarAPossibleStarOrNeither(bool star, bool couldBe, string shown)
    {
        // Set before the player, because the background is chosen while Data is assigned.
        view.StarStateProvider = new Stars(star, couldBe);

        view.Data = Fit();

        // Assert.Single fails both when none and when several of the three are active, so it also
        // proves that the other two were switched off. A star wins over a possible star.
        Assert.Equal(shown, Assert.Single(new[] { view.backgroundHighlightNormal!, view.backgroundHighlightGold!, view.backgroundHighlightBlack! }, o => o.ActiveSelf).Name);
    }

    [Fact]
    public void WithoutAStarProviderTheBackgroundStaysAsItWas()
    {
        view.StarStateProvider = new Stars(true, true);
        view.Data = Fit();
        // The first player turned the black background on. Without a provider the second one must
        // leave it alone instead of falling back to normal.
        view.StarStateProvider = null;

        view.Data = Fit();

        Assert.True(view.backgroundHighlightBlack!.ActiveSelf);
    }

    [Theory]
    [InlineData(true, false, "mine my")]
    [InlineData(false, false, "foreign")]
    [InlineData(true, true, "mine")]
    [InlineData(false, true, "")]
    public void TheOwnOrTheForeignBarShowsByWhosePlayerHeIsUnlessTheScreenHidesBoth(bool isMine, bool hide, string shown)
    {
        view.hideActionButtons = hide;
        view.Data = Fit();

        // Assigned after the player, so this setter has to refresh the bars itself. Hiding the
        // buttons removes both bars, yet the part meant for own players still appears for an own
        // player.
        view.isMyFieldPlayer = isMine;

        var seen = new List<string>();
        if (mine.ActiveSelf)
        {
            seen.Add("mine");
        }

        if (view.myActions!.SceneObject.ActiveSelf)
        {
            seen.Add("my");
        }

        if (view.foreignActions!.SceneObject.ActiveSelf)
        {
            seen.Add("foreign");
        }

        Assert.Equal(shown, string.Join(" ", seen));
    }

    [Theory]
    [InlineData(true, FieldPlayerProfileView.NegotiateKey)]
    [InlineData(false, FieldPlayerProfileView.UnsellableKey)]
    public void TheNegotiationButtonSaysWhetherThePlayerIsForSale(bool sellable, string key)
    {
        var player = Fit(p => p.isSellable = sellable);

        view.Data = player;

        Assert.Same(player, view.foreignActions!.Data);
        // The constructor adds only a plain label below the container, so the localizing component
        // found here was put there in the meantime. Its key is compared, not the displayed text.
        Assert.Equal(key, view.foreignActions.negotiationButtonContainer!.SceneObject.GetComponentInChildren<UIExtendedLocalize>(true)!.Key);
    }

    [Fact]
    public void AVanityItemIsPreviewedAndOnlyALookFieldTurnsTheAcceptButtonOn()
    {
        var player = Fit();
        view.Data = player;
        var consumed = new List<string>();
        view.consumeItemSignal.AddListener((item, p) => consumed.Add(item.item!.type + " " + p.lastName));

        // The jersey leaves the accept button off, the hair turns it on, and neither is consumed
        // by the drop.
        view.OnItemDropped(Item(InventoryItemType.vanityJersey));
        Assert.False(view.acceptVisualAppearanceButton!.IsEnabled);
        view.OnItemDropped(Item(InventoryItemType.vanityHair));
        Assert.True(view.acceptVisualAppearanceButton.IsEnabled);
        Assert.Empty(consumed);

        // An item that is no vanity item skips the preview and goes straight to the consume signal
        // together with the current player.
        view.OnItemDropped(Item(InventoryItemType.strengthBoost));
        Assert.Equal(["strengthBoost Lee"], consumed);
    }

    [Fact]
    public void AcceptingTheLookHandsItOnClosesTheListAndEmptiesThePreview()
    {
        var player = Fit();
        view.Data = player;
        var heard = new List<string>();
        // The text is built at the moment of the dispatch, so it shows that the look still held
        // the hair and the player then, although the preview is emptied by the end of the click.
        view.changeAppearanceSignal.AddListener(look => heard.Add("look " + look.hairCut?.item?.type + " " + look.fieldplayer?.lastName));
        view.closeInventoryListSignal.AddListener(() => heard.Add("close"));
        view.OnItemDropped(Item(InventoryItemType.vanityHair));

        view.OnAcceptVisualAppearanceButtonClick();

        // The order counts: the look is handed on first and the list is closed after it.
        Assert.Equal(["look vanityHair Lee", "close"], heard);
        Assert.Null(view.tempCustomAppearance.hairCut);
        Assert.False(view.acceptVisualAppearanceButton!.IsEnabled);
    }

    [Fact]
    public void TheOpenInventoryDisablesTheOwnButtonsAndItsClosingRestoresThem()
    {
        var root = view.myActions!.SceneObject;
        // The bar was built without buttons, so the one whose state is observed is added here,
        // before the list opens.
        view.myActions.releaseFieldPlayerButton = Child(root, "Release").AddComponent<UiButton>();
        view.Data = Fit();

        view.OnListWasOpened([InventoryItemType.vanityLook]);
        Assert.False(view.myActions.releaseFieldPlayerButton.IsEnabled);
        view.OnListWasClosed();
        Assert.True(view.myActions.releaseFieldPlayerButton.IsEnabled);
    }

    /// <summary>Each row: whose player, whether he is a star or could be one, and whether the look toggle shows.</summary>
    [Theory]
    [InlineData(true, false, true, true)]
    [InlineData(true, true, true, false)]
    [InlineData(true, false, false, false)]
    [InlineData(false, false, true, false)]
    public void TheLookToggleShowsForAnOwnPlayerWhoCouldBecomeAStar(bool isMine, bool star, bool couldBe, bool shown)
    {
        var toggle = Toggle();
        view.StarStateProvider = new Stars(star, couldBe);
        view.Data = Fit();

        // The last of the three conditions to be set. The toggle shows only when the player is
        // own, is not a star and could become one; each false row breaks one of these.
        view.isMyFieldPlayer = isMine;

        Assert.Equal(shown, toggle.SceneObject.ActiveSelf);
    }

    [Fact]
    public void OpeningTheLookSlotsAsksForLooksAndAnotherPlayerClosesThem()
    {
        var toggle = Toggle();
        var asked = new List<string>();
        view.openInventoryListSignal.AddListener(c => asked.Add(string.Join("+", c.filter)));
        view.Data = Fit();
        clock.Engine.Step();

        // Opening the slots also asks for the inventory, filtered to looks.
        toggle.OnToggleVanitySlotsButton();
        Assert.True(toggle.vanitySlotsContainer!.ActiveSelf);
        Assert.Equal(["vanityLook"], asked);
        // Assigning the same object again keeps the slots open, so a mere refresh does not close
        // them.
        view.Data = view.Data;
        Assert.True(toggle.vanitySlotsToggled);
        // Fit returns a new object with the same id, and the slots close: the object decides here,
        // not the id.
        view.Data = Fit();
        Assert.False(toggle.vanitySlotsToggled);
        Assert.False(toggle.vanitySlotsContainer.ActiveSelf);
    }

    /// <summary>
    /// Called before the test assigns a player, so the view already knows the toggle when Data is
    /// set. The slots start closed.
    /// </summary>
    private UIFieldPlayerVanityToggle Toggle()
    {
        var toggle = Child(view.SceneObject, "Vanity").AddComponent<UIFieldPlayerVanityToggle>();
        toggle.vanitySlotsContainer = Child(toggle.SceneObject, "Slots");
        toggle.vanitySlotsContainer.SetActive(false);
        view.vanityToggle = toggle;
        return toggle;
    }

    private static InventoryItemInstanceVO Item(InventoryItemType type) => new() { item = new InventoryItemVO { type = type } };

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    /// <summary>
    /// The number in the suspended text is the count of matches in this list: a red card with 2
    /// gives SUSPENDED 2.
    /// </summary>
    private static CardVO Card(CardTypes type, int suspended) =>
        new() { cardType = type, suspendedMatches = Enumerable.Range(0, suspended).Select(_ => new MatchVO()).ToList() };

    /// <summary>
    /// Values that trigger no warning: sellable, 25 of at most 34 years, three seasons left and
    /// freshness 9. The change runs last and can override any of them. Each call makes a new player
    /// and a new club, both with the same data.
    /// </summary>
    private static FieldPlayerVO Fit(Action<FieldPlayerVO>? change = null)
    {
        var player = new FieldPlayerVO
        {
            id = "6a0000000000000000000f01", firstName = "Ann", lastName = "Lee", strength = 70.9f, isSellable = true, age = 25, maxAge = 34,
            contractRemainingDuration = 3, freshnes = 9, countryCode = "GB", playStyle = FieldPlayerPlayStyle.offensive,
            club = new ClubVO { name = "FC Alpha", updateTimeStamp = 1f },
        };
        change?.Invoke(player);
        return player;
    }

    /// <summary>
    /// Gives the same two answers for any player, so a test sets the star state without shaping the
    /// player for it.
    /// </summary>
    private sealed class Stars(bool star, bool couldBe) : IFieldPlayerStarStateProvider
    {
        public bool CouldBeAStar(FieldPlayerVO fieldPlayer) => couldBe;

        public bool IsAStar(FieldPlayerVO fieldPlayer) => star;
    }
}
