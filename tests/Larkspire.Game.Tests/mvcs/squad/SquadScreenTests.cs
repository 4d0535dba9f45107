/*
 * Drives the squad screen of a complete game context, stepped by hand, and checks what the player
 * list, the profile, the dialogs and the linked screens show. Each test calls Open first: it
 * builds the game, fills the squad, starts recording selections and dispatches the menu switch
 * that brings up the screen. From there a test clicks rows or buttons, or dispatches a signal,
 * then calls Frames so that the engine works off the consequences before the asserts read views
 * and models. Rows, Marked and Frame read the list as it stands at that moment. The remembered
 * player and the localization are static, so they are cleared around each test.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.squad;
using com.quorvane.larkspire.mvcs.squad.config;
using com.quorvane.larkspire.mvcs.squad.model.api;
using com.quorvane.larkspire.mvcs.squad.model.vo;
using com.quorvane.larkspire.mvcs.squad.view;
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.squad;

/// <summary>The squad screen opened in an offline game scene over a squad of three.</summary>
[Collection(RootRunCollection.Name)]
public sealed class SquadScreenTests : IDisposable
{
    private readonly RootRun run = new();
    /// <summary>
    /// Names in the order in which SelectFieldPlayerSignal carried them, repeats included; the
    /// listener that fills it is added in Open.
    /// </summary>
    private readonly List<string> selected = [];
    /// <summary>
    /// Null until Open has run, as is the squad below, so a test has to open the screen before it
    /// touches either.
    /// </summary>
    private GameContext game = null!;
    private SquadVO squad = null!;

    public SquadScreenTests() => Localization.ResetForTests();

    /// <summary>
    /// The remembered player and the localization live in statics and would outlast this instance.
    /// xUnit makes a new instance for each test case, so this runs after every one of them.
    /// </summary>
    public void Dispose()
    {
        FieldPlayerListView.ForgetRemembered();
        run.Dispose();
        Localization.ResetForTests();
    }

    [Fact]
    public void TheListShowsTheOwnSquadAndAPickOrASquadChangeSelectsThePlayer()
    {
        // Open runs its frames before it returns, so the list's automatic first selection is
        // already recorded as "Player 0" when the click below is sent.
        var screen = Open();
        var list = screen.GetComponentInChildren<FieldPlayerListView>()!;

        Assert.IsType<SquadContext>(screen.Context);
        Assert.Equal(squad.fieldPlayers, list.Data);
        var row = list.GetComponentsInChildren<com.quorvane.larkspire.mvcs.game.view.ui.UIFieldPlayerListElement>()
            .Single(r => ReferenceEquals(r.Data, squad.fieldPlayers![1]));
        UiMessages.SendClick(row.SceneObject);
        // The id ends in 09 while the squad of three uses 00 to 02, so the newcomer collides with
        // nobody. No frames are run between the click, this call and the asserts: both selections
        // have to be reported synchronously.
        game.injectionBinder.GetInstance<ISquadModel>().AddToSquad(new FieldPlayerVO { id = ObjectId.FromString("6a0000000000000000000f09"), club = squad.fieldPlayers![0].club }, squad);

        // The list selects its first player a frame after it is shown, then the pick and the squad change follow.
        Assert.Equal(["Player 0", "Player 1", "Player 1"], selected);
        Assert.Equal(4, list.Data!.Count);
        // Rows stand in the middle of the clipped window, not half outside its left edge.
        var window = list.GetComponentInChildren<UiPanel>()!;
        var first = window.Transform.Find("List")!.GetChild(0);
        Assert.Equal(window.Transform.Position.X, first.Position.X, 1f);
    }

    /// <summary>
    /// Follows a release from the pick to the models: the row click fills the profile, the
    /// profile's button opens a decision, and only its confirm callback takes the player out. Three
    /// players with a minimum of two leave room for exactly one release.
    /// </summary>
    [Fact]
    public void ThePickedOwnPlayerShowsInTheProfileAndAConfirmedReleaseTakesHimOutOfTheSquad()
    {
        var screen = Open();
        var profile = screen.GetComponentInChildren<FieldPlayerProfileView>()!;
        var released = squad.fieldPlayers![1];

        Pick(screen, released);
        Assert.Same(released, profile.Data);
        Assert.True(profile.isMyFieldPlayer);
        Assert.True(profile.myActions!.SceneObject.ActiveSelf);
        Assert.Equal("Player 1", profile.nameLabel!.Text);

        UiMessages.SendClick(profile.myActions!.releaseFieldPlayerButton!.SceneObject);
        Frames();
        // Assert.Single also proves that one click opened one decision. The callback is then
        // invoked directly, so the dialog's own buttons are not part of this test.
        var decision = Assert.Single(EngineObject.FindObjectsOfType<com.quorvane.larkspire.mvcs.common.view.ui.AbstractUIDecision>());
        decision.confirmCallback!();
        Frames();

        // The release has to show in three places: the player loses his club, the squad loses the
        // player, and the list on the screen drops from three entries to two.
        Assert.Null(released.club);
        Assert.DoesNotContain(released, squad.fieldPlayers!);
        Assert.Equal(2, screen.GetComponentInChildren<FieldPlayerListView>()!.Data!.Count);
    }

    [Fact]
    public void TheClaimDialogOfTheProfileListsThePlayerAtTheChosenPrice()
    {
        var screen = Open();
        var profile = screen.GetComponentInChildren<FieldPlayerProfileView>()!;
        var offered = squad.fieldPlayers![0];
        // The dialog opens at the market value, so this amount is the claim expected before the
        // slider is moved. The player's values are set before the pick, so the profile is filled
        // with them already in place.
        offered.marketValue = 10_000_000;
        (offered.strength, offered.isSellable) = (70f, true);
        Pick(screen, offered);

        UiMessages.SendClick(profile.myActions!.addFieldPlayerToTransferMarketButton!.SceneObject);
        Frames();
        var claim = Assert.Single(EngineObject.FindObjectsOfType<com.quorvane.larkspire.mvcs.squad.view.ui.UiModalClaimInput>());
        Assert.Equal(10_000_000L, claim.ClaimValue());
        // 1 is the upper end of the slider. The test asserts that the player gets listed, not the
        // resulting price; the amounts are covered by the tests of the dialog itself.
        claim.slider!.Value = 1f;
        claim.OnConfirm();
        Frames();

        Assert.NotNull(offered.onTransferListTimeStamp);
        Assert.Contains(offered, game.injectionBinder.GetInstance<com.quorvane.larkspire.mvcs.transfer.model.api.ITransferModel>().Transfers);
        // The assert looks at the button's parent, because the group around the remove button is
        // what has to be active once the player is listed.
        Assert.True(profile.myActions!.removeFieldPlayerFromTransferMarketButton!.Transform.Parent!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void EveryRowCarriesTheSquadColumnsAndAnInjuredPlayersRowIsMarkedWithBadgeAndIcon()
    {
        var screen = Open();
        var list = screen.GetComponentInChildren<FieldPlayerListView>()!;
        // An end time of long.MaxValue keeps the injury running whatever the clock says. The value
        // object is changed directly, so the list is given its data again below to make the rows
        // show it.
        squad.fieldPlayers![2].injury = new InjuryVO { endTime = long.MaxValue, duration = 1 };
        list.Data = squad.fieldPlayers;
        Frames();
        var rows = list.GetComponentsInChildren<UIFieldPlayerListElement>();

        string[] columns =
        [
            FieldPlayerListColumns.PortraitKey, FieldPlayerListColumns.NameKey, FieldPlayerListColumns.PositionKey, FieldPlayerListColumns.AgeKey,
            FieldPlayerListColumns.StrengthKey, FieldPlayerListColumns.FormKey, FieldPlayerListColumns.MoralKey, FieldPlayerListColumns.FreshnessKey,
            FieldPlayerListColumns.ContractKey, FieldPlayerListColumns.MarketValueKey, FieldPlayerListColumns.SalaryKey, FieldPlayerListColumns.StatusKey,
        ];
        Assert.Equal(3, rows.Length);
        // Compares names and order of the columns on each row. Instantiated objects carry a
        // "(Clone)" suffix, which is cut off so that the names can be held against the keys.
        Assert.All(rows, row => Assert.Equal(columns, row.GetComponent<com.quorvane.larkspire.mvcs.game.view.ui.renderer.FieldPlayerDynamicColumRenderer>()!
            .instances.Select(column => column!.Name.Replace("(Clone)", string.Empty))));
        var injured = rows.Single(row => ReferenceEquals(row.Data, squad.fieldPlayers[2]));
        var blocker = injured.GetComponent<com.quorvane.larkspire.mvcs.game.view.ui.renderer.fieldPlayer.FieldPlayerListStateRenderer>()!;
        Assert.IsType<com.quorvane.larkspire.mvcs.game.view.ui.renderer.fieldPlayer.stateUtil.IsInjuredStateHandler>(blocker.Blocking);
        Assert.True(blocker.inLineupIndicator!.ActiveSelf);
        Assert.True(injured.SceneObject.GetComponentInChildren<com.quorvane.larkspire.mvcs.game.view.ui.renderer.fieldPlayer.FieldPlayerPortraitStatusRenderer>()!.injuryContainer!.ActiveSelf);
        // The fixture's players are not for sale and in their last season.
        Assert.Equal(["Cross", "IconSell", "IconContractRunningOut"], injured.SceneObject.GetComponentInChildren<com.quorvane.larkspire.mvcs.game.view.ui.renderer.fieldPlayer.FieldPlayerStatusRenderer>()!.activeStates);
        // The counter-check: a row without an injury must have no blocking handler, otherwise a
        // renderer that blocked every row would pass as well.
        var fit = rows.First(row => !ReferenceEquals(row.Data, squad.fieldPlayers[2]));
        Assert.Null(fit.GetComponent<com.quorvane.larkspire.mvcs.game.view.ui.renderer.fieldPlayer.FieldPlayerListStateRenderer>()!.Blocking);
        // A title over every column but the portrait.
        Assert.Equal(columns.Length - 1, list.header!.instances!.Count(Exists));
    }

    /// <summary>
    /// Uses an injury as the visible row state: the blocker is set, one press clears it, the next
    /// restores it. The asserts follow each press without frames between them, so the switch has to
    /// act at once.
    /// </summary>
    [Fact]
    public void TheHandlerSwitchTurnsARowStateOffForTheWholeListAndASecondPressBringsItBack()
    {
        var screen = Open();
        var list = screen.GetComponentInChildren<FieldPlayerListView>()!;
        squad.fieldPlayers![0].injury = new InjuryVO { endTime = long.MaxValue, duration = 1 };
        list.Data = squad.fieldPlayers;
        Frames();
        var selector = new SceneObject("Switch").AddComponent<com.quorvane.larkspire.mvcs.game.view.ui.renderer.fieldPlayer.CustomStateHandlerSelector>();
        // The selector reaches the rows through this object; the one made at the end of the test
        // is given none and has to throw.
        selector.playerlist = list.SceneObject;
        // Starting unswapped, a press switches the named components off.
        selector.activateStateHandlerNames.Add(typeof(com.quorvane.larkspire.mvcs.game.view.ui.renderer.fieldPlayer.stateUtil.IsInjuredStateHandler).FullName!);
        var blocker = list.GetComponentsInChildren<UIFieldPlayerListElement>().Single(row => ReferenceEquals(row.Data, squad.fieldPlayers[0]))
            .GetComponent<com.quorvane.larkspire.mvcs.game.view.ui.renderer.fieldPlayer.FieldPlayerListStateRenderer>()!;
        Assert.NotNull(blocker.Blocking);

        selector.OnSwitch();
        Assert.Null(blocker.Blocking);
        selector.OnSwitch();
        Assert.NotNull(blocker.Blocking);

        var lost = new SceneObject("Lost").AddComponent<com.quorvane.larkspire.mvcs.game.view.ui.renderer.fieldPlayer.CustomStateHandlerSelector>();
        Assert.Equal("No listview found", Assert.Throws<InvalidOperationException>(lost.OnSwitch).Message);
    }

    private static bool Exists(SceneObject? column) => EngineObject.Exists(column);

    // A look dropped on the profile's look slot or a haircut on its hair slot is previewed and may be kept; the side
    // list closing drops the preview and empties the look slot again.
    [Theory]
    [InlineData(com.quorvane.larkspire.mvcs.inventory.model.vo.InventoryItemType.vanityLook)]
    [InlineData(com.quorvane.larkspire.mvcs.inventory.model.vo.InventoryItemType.vanityHair)]
    public void ALookOrHaircutDroppedOnTheProfileIsPreviewedUntilTheSideListCloses(com.quorvane.larkspire.mvcs.inventory.model.vo.InventoryItemType type)
    {
        var screen = Open();
        var profile = screen.GetComponentInChildren<FieldPlayerProfileView>()!;
        // The preview belongs to the player shown in the profile, so one has to be picked before
        // anything is dropped; the test later checks that the preview names this same player.
        Pick(screen, squad.fieldPlayers![2]);
        var item = new com.quorvane.larkspire.mvcs.inventory.model.vo.InventoryItemInstanceVO
        {
            id = ObjectId.FromString("6a0000000000000000000e01"),
            item = new com.quorvane.larkspire.mvcs.inventory.model.vo.InventoryItemVO { id = "vanity_item", type = type },
        };
        var look = profile.lookSlot!;
        // The look slot has a field of its own on the profile, while the hair slot is found by its
        // renderer type; Single fails if there are none or several of that type.
        var hair = profile.slotRenderers.Single(slot => slot.slotRendererType == com.quorvane.larkspire.mvcs.inventory.view.ui.renderer.SlotRendererType.VanityHairSlotRenderer);
        Assert.False(profile.acceptVisualAppearanceButton!.IsEnabled);

        if (type == com.quorvane.larkspire.mvcs.inventory.model.vo.InventoryItemType.vanityLook)
        {
            // The drop handler is called directly with a new scene object as the dragged copy, so
            // no drag gesture is simulated. A look must also fill the slot, which the haircut
            // branch does not check.
            look.OnDropElement(item, new SceneObject("Copy"), look.SceneObject);
            Assert.Same(item, profile.tempCustomAppearance.look);
            Assert.False(look.empty!.ActiveSelf);
            Assert.NotNull(look.look);
        }
        else
        {
            hair.OnDropElement(item, new SceneObject("Copy"), hair.SceneObject);
            Assert.Same(item, profile.tempCustomAppearance.hairCut);
        }

        // The accept button was disabled before the drop and must be enabled now for either item
        // type, so one previewed part is enough to be kept.
        Assert.True(profile.acceptVisualAppearanceButton.IsEnabled);
        Assert.Same(squad.fieldPlayers![2], profile.tempCustomAppearance.fieldplayer);

        // Nothing was accepted, so closing the side list has to undo the whole preview: both parts
        // are cleared and the button is disabled again. The item itself is never taken from an
        // inventory here.
        game.injectionBinder.GetInstance<com.quorvane.larkspire.mvcs.inventory.config.CloseInventoryListSignal>().Dispatch();
        Frames();

        Assert.Null(profile.tempCustomAppearance.look);
        Assert.Null(profile.tempCustomAppearance.hairCut);
        Assert.False(profile.acceptVisualAppearanceButton.IsEnabled);
        Assert.True(look.empty!.ActiveSelf);
        Assert.Null(look.look);
    }

    [Fact]
    public void TheInjuriesButtonOpensTheInjuriesScreen()
    {
        var screen = Open();
        var link = screen.GetComponentsInChildren<MenuLinkView>().Single(l => l.SceneObject.Name == SquadTemplate.InjuriesLinkName);

        // The squad screen's own opening has to end first: the screen stack takes no new request during a change.
        Frames(0.1f);
        UiMessages.SendClick(link.SceneObject);
        Frames(0.1f);

        Assert.NotNull(EngineObject.FindObjectOfType<com.quorvane.larkspire.mvcs.injuries.InjuriesBootstrap>());
    }

    // The selected player's row alone wears the frame: after a tap, after a sort in both directions, after his row
    // was recycled by scrolling away and back, and it moves with a new tap and with a pick made elsewhere.
    [Fact]
    public void OnlyTheSelectedPlayersRowIsMarkedThroughSortsRecyclingAndNewPicks()
    {
        // Twenty players are more than the list shows at once, so rows are recycled for other
        // players while scrolling. That is where a mark could stick to the wrong row.
        var screen = Open(20);
        var view = screen.GetComponentInChildren<FieldPlayerListView>()!;
        var picked = squad.fieldPlayers![2];

        Pick(screen, picked);
        Frames(0.1f);
        Assert.Equal([picked], Marked(view));
        // Checks the drawn frame besides the selector's state: alpha 1 on the picked player's row
        // and 0 on the others, so a frame left half faded fails too.
        Assert.All(Rows(view), row => Assert.Equal(ReferenceEquals(row.Data, picked) ? 1f : 0f, Frame(row).Alpha));

        // The sort button is recognised by its comparer, and the click goes to its parent object.
        var strength = screen.GetComponentsInChildren<UISortButton>().First(sort => sort.comparer is FieldPlayerStrengthRenderer);
        // Two presses cover both directions. Player 2 has strength 40 + 14 = 54, which by strength
        // alone is fifth from the top among the twenty and sixteenth from the bottom, so his row
        // moves far between the presses.
        for (var press = 0; press < 2; press++)
        {
            UiMessages.SendClick(strength.Transform.Parent!.SceneObject);
            Frames();
            // After a sort his row may lie outside the window, and Marked sees live rows only;
            // without this scroll the assert could find nothing.
            view.list!.ScrollIntoView(picked);
            Frames();
            Assert.Equal([picked], Marked(view));
        }

        var scroll = view.GetComponentInChildren<UiScrollView>()!;
        scroll.SetDragAmount(0f, 1f, false);
        Frames();
        // At the end of the list the picked player may have no live row, so an empty result is
        // allowed here. What must not happen is that a recycled row marks someone else.
        Assert.DoesNotContain(Marked(view), player => !ReferenceEquals(player, picked));

        // A squad change shows the same player again and leaves the list where it was scrolled to.
        var window = view.GetComponentInChildren<UiPanel>()!.ClipOffset;
        // The id ends in a0, clear of the range 00 to 13 (hexadecimal) that Open gives to twenty
        // players.
        game.injectionBinder.GetInstance<ISquadModel>().AddToSquad(new FieldPlayerVO { id = ObjectId.FromString("6a0000000000000000000fa0"), club = picked.club, lastName = "New" }, squad);
        Frames();
        Assert.Equal(window, view.GetComponentInChildren<UiPanel>()!.ClipOffset);
        // Goes back to the top first, so that his row is bound anew before it is scrolled to and
        // checked.
        scroll.SetDragAmount(0f, 0f, false);
        Frames();
        view.list!.ScrollIntoView(picked);
        Frames();
        Assert.Equal([picked], Marked(view));

        var next = Rows(view).First(row => !ReferenceEquals(row.Data, picked)).Data!;
        Pick(screen, next);
        Assert.Equal([next], Marked(view));

        // This pick comes through the signal instead of a tap, as it would from another view, and
        // the list has to follow it all the same.
        var elsewhere = Rows(view).First(row => !ReferenceEquals(row.Data, next)).Data!;
        game.injectionBinder.GetInstance<SelectFieldPlayerSignal>().Dispatch(elsewhere);
        Frames();
        Assert.Equal([elsewhere], Marked(view));

        // A boost held over another row borrows the frame; taken away, the frame goes back to the selection.
        var hovered = Rows(view).First(row => !ReferenceEquals(row.Data, elsewhere));
        // The boost's type is put on this row's list of accepted items before the hover, so the
        // row counts as a target for it.
        hovered.itemTypesThatCanBeDropedHere.Add(com.quorvane.larkspire.mvcs.inventory.model.vo.InventoryItemType.strengthBoost);
        var boost = new com.quorvane.larkspire.mvcs.inventory.model.vo.InventoryItemInstanceVO
        {
            item = new com.quorvane.larkspire.mvcs.inventory.model.vo.InventoryItemVO { id = "boost", type = com.quorvane.larkspire.mvcs.inventory.model.vo.InventoryItemType.strengthBoost },
        };
        hovered.Hover(boost);
        Assert.Equal([hovered.Data!], Marked(view));
        hovered.UnHover(boost);
        Assert.Equal([elsewhere], Marked(view));
    }

    // A player picked below the rows a list shows at first: the list opened again scrolls to his row and marks it,
    // and the profile shows him.
    [Fact]
    public void AListOpenedAgainScrollsToTheRememberedPlayerBelowTheFirstRows()
    {
        var first = Open(20);
        var remembered = PickTheLastPlayer(first);

        // Away to the injuries screen and back: the squad screen is made anew.
        UiMessages.SendClick(first.GetComponentsInChildren<MenuLinkView>().Single(l => l.SceneObject.Name == SquadTemplate.InjuriesLinkName).SceneObject);
        // Thirty frames of 0.1 seconds let the change to the injuries screen finish; the stack
        // would not take the way back during a change.
        Frames(0.1f);
        game.injectionBinder.GetInstance<SwitchMenuBackSignal>().Dispatch(false);
        Frames(0.1f);
        // The search can still return the earlier screen, so that one and any destroyed one are
        // left out. Single then proves that exactly one new squad screen stands.
        var screen = EngineObject.FindObjectsOfType<SquadBootstrap>().Single(s => !ReferenceEquals(s, first) && EngineObject.Exists(s));
        var view = screen.GetComponentInChildren<FieldPlayerListView>()!;
        Frames(0.1f);

        Assert.Equal([remembered], Marked(view));
        AssertInView(view, remembered);
        Assert.Same(remembered, screen.GetComponentInChildren<FieldPlayerProfileView>()!.Data);
        // The remembered player is used up by the list that restored him. If he stayed in the
        // static, a list opened later would jump to him again.
        Assert.Null(FieldPlayerListView.lastSelectedFieldPlayer);
    }

    // The lineup screen's list, opened after a pick low in the squad list, shows and marks the same player.
    [Fact]
    public void TheLineupListOpenedAfterAPickBelowTheFirstRowsScrollsToHimAndMarksHim()
    {
        // The memory is shared by the lists of both screens through the static, so the lineup list
        // has to restore the player although he was picked in another list.
        var squadScreen = Open(20);
        var picked = PickTheLastPlayer(squadScreen);

        UiMessages.SendClick(squadScreen.GetComponentsInChildren<MenuLinkView>().Single(l => l.SceneObject.Name == SquadTemplate.LineupLinkName).SceneObject);
        Frames(0.1f);
        var lineup = EngineObject.FindObjectOfType<com.quorvane.larkspire.mvcs.lineup.LineupBootstrap>()!;
        var view = lineup.GetComponentInChildren<FieldPlayerListView>()!;
        Frames(0.1f);

        Assert.Same(picked, view.list!.Selected);
        Assert.Equal([picked], Marked(view));
        AssertInView(view, picked);
    }

    // Scrolls the squad list to its end and taps its last player, who is not among the rows shown at first; the
    // screen's opening change is let end, so the stack takes the next.
    private FieldPlayerVO PickTheLastPlayer(SquadBootstrap screen)
    {
        var view = screen.GetComponentInChildren<FieldPlayerListView>()!;
        // ToList reads the players now. Left lazy, the query would read Data from the same row
        // objects after the scroll, when they may already show other players, and the comparison
        // below would mean nothing.
        var topRows = Rows(view).Select(row => row.Data).ToList();
        view.GetComponentInChildren<UiScrollView>()!.SetDragAmount(0f, 1f, false);
        Frames();
        var last = Rows(view).Last().Data!;
        // Guards the premise of the callers: if the squad fitted into the window, the scroll-back
        // they test would prove nothing.
        Assert.DoesNotContain(last, topRows);
        Pick(screen, last);
        Frames(0.1f);
        return last;
    }

    /// <summary>
    /// Passes only if the whole row lies within the clipped window. The row's centre may be off the
    /// window's centre by half the window's height less half a row: a window of 400 with rows of 50
    /// allows 175 either way, plus 0.5 for rounding.
    /// </summary>
    private static void AssertInView(FieldPlayerListView view, FieldPlayerVO player)
    {
        var row = Rows(view).Single(r => ReferenceEquals(r.Data, player));
        var window = view.GetComponentInChildren<UiPanel>()!;
        var grid = view.GetComponentInChildren<com.quorvane.larkspire.util.ngui.UIListGrid>()!;
        // Both terms are needed, since the row's position is relative to the grid and the clip
        // region is measured one level above it.
        var rowY = grid.Transform.LocalPosition.Y + row.Transform.LocalPosition.Y;
        var centre = window.BaseClipRegion.Y + window.ClipOffset.Y;
        var reach = (window.Height - grid.cellHeight) / 2f;
        Assert.InRange(rowY, centre - reach - 0.5f, centre + reach + 0.5f);
    }

    // The live rows that show a player, top down.
    private static List<UIFieldPlayerListElement> Rows(FieldPlayerListView view) =>
        view.GetComponentsInChildren<UIFieldPlayerListElement>()
            .Where(row => row.IsActiveAndEnabled && row.Data is not null)
            .OrderByDescending(row => row.Transform.Position.Y)
            .ToList();

    /// <summary>
    /// Yields the players of the marked live rows, top down. A player scrolled out of the live rows
    /// is missing even while he is selected, so callers scroll to him first.
    /// </summary>
    private static List<FieldPlayerVO> Marked(FieldPlayerListView view) =>
        Rows(view).Where(row => row.GetComponent<UIListElementSelector>()!.IsSelected()).Select(row => row.Data!).ToList();

    private static UiWidget Frame(UIFieldPlayerListElement row) => row.GetComponent<UiToggle>()!.ActiveSprite!;

    /// <summary>
    /// Taps a player as a user would. Single throws unless exactly one row holds him, so someone
    /// further down a long list has to be scrolled to beforehand. The frames afterwards pass
    /// without time.
    /// </summary>
    private void Pick(SquadBootstrap screen, FieldPlayerVO player)
    {
        var row = screen.GetComponentsInChildren<com.quorvane.larkspire.mvcs.game.view.ui.UIFieldPlayerListElement>()
            .Single(r => ReferenceEquals(r.Data, player));
        UiMessages.SendClick(row.SceneObject);
        Frames();
    }

    /// <summary>
    /// Order matters: the memory is cleared before a list can read it, the models are filled before
    /// the screen is requested, and the listener is added before the switch so that the first
    /// automatic selection is caught. A count of 20 gives a list that has to scroll.
    /// </summary>
    private SquadBootstrap Open(int count = 3)
    {
        FieldPlayerListView.ForgetRemembered();
        game = new GameContext(GameScene.BuildContent("game").AddComponent<Larkspire.Injection.ContextView>());
        run.Engine.Step(0f);
        var club = game.injectionBinder.GetInstance<IClubModel>().MyClub;
        var players = game.injectionBinder.GetInstance<IFieldPlayerModel>();
        var squads = game.injectionBinder.GetInstance<ISquadModel>();
        var list = new List<FieldPlayerVO>();
        // Ids end in the index as two hex digits. Strength is 40 plus 7i modulo 19, giving 40, 47,
        // 54, 42 and so on, so the list does not start out sorted; the values are distinct up to
        // index 18, and index 19 comes back to 40.
        for (var i = 0; i < count; i++)
        {
            var player = new FieldPlayerVO
            {
                id = ObjectId.FromString($"6a0000000000000000000f{i:x2}"), club = club, firstName = "Player", lastName = i.ToString(), updateTimeStamp = 1f, age = 25, maxAge = 34,
                strength = 40 + (i * 7 % 19),
            };
            players.Add(player);
            list.Add(player);
        }

        // The squad of three is above the minimum the rules of this screen's actions ask for.
        game.injectionBinder.GetInstance<com.quorvane.larkspire.mvcs.common.model.api.IConfigurationModel>().TransferConfiguration =
            new com.quorvane.larkspire.mvcs.transfer.model.vo.TransferPropertyVO { minSquadSize = 2 };
        // Without a club of its own the game has no id to file the squad under, so a fixed one is
        // used; adding and reading back below rely on the same id.
        var clubId = (club?.id ?? ObjectId.FromString("6a0000000000000000000c01"))!;
        squads.Add(list, clubId);
        // The squad is read back from the model, so the tests hold the very instance that the
        // model and the screen work on.
        squad = squads.GetById(clubId)!;
        squads.MySquad = squad;
        game.injectionBinder.GetInstance<SelectFieldPlayerSignal>().AddListener(p => selected.Add(p.name));
        game.injectionBinder.GetInstance<SwitchMenuSignal>().Dispatch(new ContentChangeData
        {
            prefab = UiTemplates.Load(SquadTemplate.Path),
            name = MenuLinkView.MenuRequestName,
        });
        Frames();
        // If the switch brought up no screen this is null despite the return type, and the test
        // fails at its first use of the screen.
        return EngineObject.FindObjectOfType<SquadBootstrap>()!;
    }

    /// <summary>
    /// Always thirty steps. With the default of 0 the engine gets its frames while no time passes;
    /// with 0.1 about three seconds go by, enough to end a screen change.
    /// </summary>
    private void Frames(float seconds = 0f)
    {
        for (var frame = 0; frame < 30; frame++)
        {
            run.Engine.Step(seconds);
        }
    }
}
