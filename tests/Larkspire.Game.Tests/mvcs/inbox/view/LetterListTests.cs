/*
 * Drives the letter list through an InboxScreenRig that opens the inbox on four known letters,
 * then checks the rows, the unread counts and the log of select and deselect signals. xUnit builds
 * a new instance per test, so each test starts with its own letters, list and rig. The tab and
 * letter last chosen outlive a closed view, which is why one test closes and reopens the same rig.
 * The language is static state, so the class shares a collection with the other localization
 * tests, and xUnit does not run them in parallel.
 */
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.inbox.view;
using com.quorvane.larkspire.mvcs.inbox.view.ui.filter;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.util;
using static Larkspire.Game.Tests.mvcs.inbox.view.InboxScreenRig;

namespace Larkspire.Game.Tests.mvcs.inbox.view;

/// <summary>The inbox's list: tabs, rows newest first, unread counts, and the tab and letter kept across openings.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class LetterListTests : LocalizationFixture
{
    /// <summary>
    /// The second argument orders the letters: offer 3000, injury 2000, oldOffer 1000, welcome 500.
    /// Only oldOffer starts as read, so it appears as a row but adds nothing to a count.
    /// </summary>
    private readonly LetterVO offer = Letter(LetterType.TransferOfferRecieved, 3_000);
    private readonly LetterVO oldOffer = Letter(LetterType.TransferClaimsRecieved, 1_000, read: true);
    private readonly LetterVO injury = Letter(LetterType.FieldplayerInjured, 2_000);
    private readonly LetterVO welcome = Letter(LetterType.Welcome, 500);
    private readonly List<LetterVO> inbox;
    private readonly InboxScreenRig rig;

    public LetterListTests()
    {
        Localization.language = "English";
        // Deliberately out of order (1000, 500, 3000, 2000), so the newest-first check can only
        // pass if opening really sorts.
        inbox = [oldOffer, welcome, offer, injury];
        rig = new InboxScreenRig(inbox);
    }

    public override void Dispose()
    {
        rig.Dispose();
        base.Dispose();
    }

    [Fact]
    public void OpeningSortsTheModelsOwnListNewestFirstAndSelectsTheFirstRowOfTheFirstTab()
    {
        rig.Open();

        Assert.Equal([offer, injury, oldOffer, welcome], inbox);
        // The view reorders the list instance the model holds rather than a copy, so anything else
        // holding that list sees the new order too.
        Assert.Same(inbox, rig.Letters.inbox);
        Assert.Equal([offer, oldOffer], rig.Rows());
        Assert.Equal(["select TransferOfferRecieved"], rig.Log);
        Assert.Same(offer, rig.List.list!.Selected);
        // One entry per tab. The first tab holds two letters but counts 1 because oldOffer is
        // read; a count of zero is shown as an empty text, not as "0".
        Assert.Equal(["1", "1", "", "", "1"], rig.Counts());
    }

    [Fact]
    public void LettersSetBeforeTheViewStartsAreOnlyStored()
    {
        rig.Open();
        var fresh = new LetterListView();
        fresh.Data = inbox;

        Assert.Same(inbox, fresh.Data);
        Assert.False(fresh.isStarted);
    }

    [Fact]
    public void TheActiveTabAgainDoesNothingAnotherSelectsItsFirstRowAndAnEmptyTabClearsTheSelection()
    {
        rig.Open();
        rig.Log.Clear();

        // Choosing the tab that is already active must not send a second selection, hence the
        // empty log.
        rig.List.ChangeFilter(rig.List.tabs[0]);
        Assert.Empty(rig.Log);

        rig.List.tabs[1].Set(true, true);
        Assert.Equal([injury], rig.Rows());
        rig.List.tabs[2].Set(true, true);
        Assert.Empty(rig.Rows());
        rig.List.tabs[4].Set(true, true);

        // Three switches give three entries: tab 1 selects injury, tab 2 has no rows and so
        // deselects, tab 4 selects welcome.
        Assert.Equal(["select FieldplayerInjured", "deselect", "select Welcome"], rig.Log);
        Assert.Equal("OthersTab", LetterListView.lastSelectedTabName);
    }

    [Fact]
    public void TheTappedLetterIsSelectedAgainOnItsTabButAReloadedInboxNoLongerMatchesIt()
    {
        rig.Open();
        // Takes the second row of the tab. Had the first been tapped, a remembered letter could
        // not be told from the default choice of the first row.
        var row = rig.List.list!.ListElements.First(element => rig.List.list.GetData(element) == oldOffer);
        rig.List.OnLetterSelect(row);
        rig.List.tabs[1].Set(true, true);
        rig.Log.Clear();

        rig.List.tabs[0].Set(true, true);
        Assert.Equal(["select TransferClaimsRecieved"], rig.Log);

        // The new letters repeat the types and times but are other objects. The remembered
        // oldOffer is not found among them, so the tab falls back to its newest row, the offer at
        // 3000.
        rig.InboxUpdated.Dispatch([Letter(LetterType.TransferClaimsRecieved, 1_000), Letter(LetterType.TransferOfferRecieved, 3_000)]);
        rig.List.tabs[1].Set(true, true);
        rig.Log.Clear();
        rig.List.tabs[0].Set(true, true);
        Assert.Equal(["select TransferOfferRecieved"], rig.Log);
    }

    [Fact]
    public void AReadMarkLowersTheCountsOfEveryTabThatHoldsTheLetter()
    {
        rig.Open();

        // The flag is changed on the shared letter first; the dispatch only tells the view to
        // count again. The first tab goes from "1" to blank.
        offer.read = true;
        rig.Updated.Dispatch(offer);

        Assert.Equal(["", "1", "", "", "1"], rig.Counts());
    }

    [Fact]
    public void AnEmptyInboxShowsNoRowsBlankCountsAndClearsTheSelection()
    {
        rig.Letters.inbox = [];
        rig.Open();

        Assert.Empty(rig.Rows());
        Assert.All(rig.Counts(), count => Assert.Equal(string.Empty, count));
        Assert.Equal(["deselect"], rig.Log);
    }

    [Fact]
    public void AReopenedInboxReturnsToTheTabAndLetterChosenLastUntilTheyAreForgotten()
    {
        rig.Open();
        rig.List.tabs[1].Set(true, true);
        rig.List.OnLetterSelect(rig.List.list!.ListElements.First(element => rig.List.list.GetData(element) == injury));
        rig.Close();
        rig.Log.Clear();

        rig.Open();
        Assert.Equal([injury], rig.Rows());
        Assert.Equal(["select FieldplayerInjured"], rig.Log);

        rig.Close();
        // Forgets both the tab and the letter, so the next opening starts as the very first one
        // did: first tab, newest row.
        LetterListView.ResetRemembered();
        rig.Log.Clear();
        rig.Open();
        Assert.Equal(["select TransferOfferRecieved"], rig.Log);
    }

    [Fact]
    public void TheOtherTabsFilterClaimsNothingForAnotherOfItsKindAndAloneItShowsEveryLetter()
    {
        rig.Open();
        var others = (AllOthersInboxFilter)rig.List.tabs[4].GetComponent<AbstractInboxFilter>()!;
        // Puts a second catch-all filter on another tab. Both still return only welcome, so a
        // catch-all does not treat letters as taken because another catch-all would accept them.
        var second = rig.List.tabs[3].SceneObject.AddComponent<AllOthersInboxFilter>();

        Assert.Equal([welcome], others.Filter(inbox));
        Assert.Equal([welcome], second.Filter(inbox));
        // With no tabs around it the filter has nothing to exclude and returns the whole inbox, in
        // a new list, so changing the result leaves the model's list alone.
        Assert.Equal(inbox, new DefaultInboxFilter { include = false }.Filter(inbox));
        Assert.NotSame(inbox, new DefaultInboxFilter { include = false }.Filter(inbox));
    }
}
