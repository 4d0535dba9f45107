/*
 * Tests the mediator between the player list view and the club, squad and lineup signals. The
 * constructor does by hand what injection would do: it builds an own club and squad, sets the
 * mediator's dependencies, and calls OnRegister last. From then on the list shows Costa, and the
 * tests swap the squad's players, dispatch a signal and read the names in the view's Data to see
 * whether the mediator showed the squad again. The view lives in a ListViewFixture, and the class
 * runs in the collection for the lists' shared memory.
 */
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.inventory.config;
using com.quorvane.larkspire.mvcs.lineup.config;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.rendering.service.api;
using com.quorvane.larkspire.mvcs.rendering.service.impl;
using com.quorvane.larkspire.mvcs.squad.config;
using com.quorvane.larkspire.mvcs.squad.model.impl;
using com.quorvane.larkspire.mvcs.squad.model.vo;
using Larkspire.Engine;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.game.view.ui;

/// <summary>The lineup list's mediator: the values its rows are injected with, and the own squad shown again on every change.</summary>
[Collection(nameof(FieldPlayerListMemory))]
public sealed class FieldPlayerListMediatorTests : IDisposable
{
    private readonly ListViewFixture screen = new();
    private readonly ClubModel clubs = new();
    /// <summary>
    /// The model and the mediator get this same signal instance, so a dispatch through either one
    /// reaches the listeners of both.
    /// </summary>
    private readonly SquadModel squads = new() { squadUpdatedSignal = new SquadUpdatedSignal() };
    private readonly FieldPlayerListMediator mediator;
    private readonly MemoryAssetCache<string, Texture> portraits = new(new PassThroughCacheIdGenerator());
    private readonly ClubVO myClub;
    private readonly SquadVO mySquad;

    public FieldPlayerListMediatorTests()
    {
        myClub = clubs.GetById("6c0000000000000000000c01")!;
        clubs.MyClub = myClub;
        // The squad is looked up under the club's id, so the two share one id. The "other squad"
        // case below relies on that.
        mySquad = squads.GetById(myClub.id)!;
        mySquad.fieldPlayers = [new FieldPlayerVO { lastName = "Costa", club = myClub }];
        squads.MySquad = mySquad;
        mediator = new SceneObject("Mediator").AddComponent<FieldPlayerListMediator>();
        mediator.view = screen.View;
        mediator.FieldPlayerModel = new FieldPlayerModel();
        mediator.ClubModel = clubs;
        mediator.fieldPlayerUpdatedSignal = new FieldPlayerUpdatedSignal();
        mediator.ConsumeItemSignal = new ConsumeItemSignal();
        mediator.OpenInventoryListSignal = new OpenInventoryListSignal();
        mediator.squadModel = squads;
        mediator.squadUpdatedSignal = squads.squadUpdatedSignal;
        mediator.lineupUpdatedSignal = new LineupUpdatedSignal();
        mediator.TextureCache = portraits;
        // Registration comes after every assignment, because the tests expect it to have filled
        // the view's binder and shown the squad from these values.
        mediator.OnRegister();
    }

    public void Dispose() => screen.Dispose();

    [Fact]
    public void TheRowsAreInjectedWithTheListsBinderTheStarAnswersTheItemConsumptionTheOwnClubAndThePortraits()
    {
        var binder = screen.View.InjectionBinder!;

        // The binder must hand out itself, so that what is created from it gets the list's own
        // binder and not another one.
        Assert.Same(binder, binder.GetInstance<IInjectionBinder>());
        Assert.IsType<FieldPlayerStarStateProvider>(binder.GetInstance<IFieldPlayerStarStateProvider>());
        Assert.Same(myClub, binder.GetInstance<ClubVO>());
        Assert.Same(mediator.ConsumeItemSignal, binder.GetInstance<ConsumeItemSignal>());
        Assert.Same(mediator.OpenInventoryListSignal, binder.GetInstance<OpenInventoryListSignal>());
        Assert.Same(portraits, binder.GetInstance<IAssetCache<string, Texture>>());
        Assert.Equal(["Costa"], Shown());
    }

    // The change: what is shown after it.
    [Theory]
    [InlineData("own squad", "Abbot")]
    [InlineData("other squad", "Costa")]
    [InlineData("own player", "Abbot")]
    [InlineData("clubless player", "Abbot")]
    [InlineData("other club's player", "Costa")]
    [InlineData("lineup", "Abbot")]
    public void EveryChangeShowsTheVeryOwnSquadAgainAndAnotherClubsChangesAreIgnored(string change, string shown)
    {
        // The players are swapped without a signal, so the view still holds Costa. Abbot appearing
        // afterwards proves that the change made the mediator read the own squad again.
        mySquad.fieldPlayers = [new FieldPlayerVO { lastName = "Abbot", club = myClub }];

        switch (change)
        {
            case "own squad": mediator.squadUpdatedSignal.Dispatch(mySquad); break;
            // This squad carries the own id but is another object. Costa must stay, so an equal id
            // is not enough to count as the own squad, and Dunn must not appear either.
            case "other squad": mediator.squadUpdatedSignal.Dispatch(new SquadVO { id = myClub.id, fieldPlayers = [new FieldPlayerVO { lastName = "Dunn" }] }); break;
            // The player is new and not in the squad: belonging to the own club is enough to cause
            // a refresh.
            case "own player": mediator.fieldPlayerUpdatedSignal.Dispatch(new FieldPlayerVO { club = myClub }); break;
            // A player without a club cannot be ruled out as a foreign one, and is expected to
            // refresh the list too.
            case "clubless player": mediator.fieldPlayerUpdatedSignal.Dispatch(new FieldPlayerVO()); break;
            case "other club's player": mediator.fieldPlayerUpdatedSignal.Dispatch(new FieldPlayerVO { club = new ClubVO { id = ObjectId.Random() } }); break;
            // Takes the "lineup" row, and would also take a misspelt change name. The lineup is
            // empty, so its content plays no part in the refresh.
            default: mediator.lineupUpdatedSignal.Dispatch(new LineupVO()); break;
        }

        Assert.Equal([shown], Shown());
    }

    [Fact]
    public void AfterRemovalNoChangeReachesTheList()
    {
        mediator.OnRemove();
        mySquad.fieldPlayers = [new FieldPlayerVO { lastName = "Abbot", club = myClub }];

        mediator.squadUpdatedSignal.Dispatch(mySquad);
        mediator.lineupUpdatedSignal.Dispatch(new LineupVO());

        // Costa is what registration had shown. Abbot here would mean that a listener had survived
        // OnRemove.
        Assert.Equal(["Costa"], Shown());
    }

    /// <summary>
    /// Reads the data given to the view, in its own order, not the rows as sorted on screen.
    /// </summary>
    private string[] Shown() => screen.View.Data!.Select(p => p.lastName).ToArray();
}
