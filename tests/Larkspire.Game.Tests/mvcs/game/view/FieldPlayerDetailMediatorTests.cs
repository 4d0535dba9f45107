/*
 * Drives AbstractFieldPlayerDetailMediator through its signals, using a derived class that counts
 * calls before passing them to the base. The constructor prepares the own club and a profile view;
 * each test then builds a mediator wired to that view, to the shared club model and to a recorder
 * of club load requests. Nothing answers those requests, so a club known only by id stays unloaded
 * until a test dispatches its update.
 */
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.game.view.ui;
using Larkspire.Game.Tests.util;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.mvcs.game.view;

/// <summary>The detail mediator base: the panel follows the selection, loads a club known only by id, and tells own from foreign.</summary>
public sealed class FieldPlayerDetailMediatorTests : IDisposable
{
    /// <summary>
    /// Created by the initialiser, so the scene exists before the constructor and the tests make
    /// scene objects.
    /// </summary>
    private readonly UiScene scene = new();
    private readonly ClubModel clubs = new();
    private readonly List<ObjectId> loads = [];
    private readonly FieldPlayerProfileView view;
    private readonly ClubVO myClub;

    public FieldPlayerDetailMediatorTests()
    {
        myClub = clubs.GetById("6c0000000000000000000c01")!;
        // The time stamp marks the own club as loaded, so the rows with the own player expect no
        // load request.
        myClub.updateTimeStamp = 1f;
        clubs.MyClub = myClub;
        view = new SceneObject("Profile").AddComponent<FieldPlayerProfileView>();
    }

    public void Dispose() => scene.Dispose();

    // The player's club ("own", "loaded", "referenced", "none"), whether own features are on: club loads, own flag.
    [Theory]
    [InlineData("own", true, 0, true)]
    [InlineData("own", false, 0, false)]
    [InlineData("loaded", true, 0, false)]
    [InlineData("referenced", true, 1, false)]
    [InlineData("none", true, 0, false)]
    public void ASelectedPlayerIsShownAtOnceItsReferencedClubLoadedAndOnlyAnOwnPlayerIsOwn(string club, bool ownFeatures, int clubLoads, bool own)
    {
        var mediator = Mediator(ownFeatures);
        var player = Player(club);

        mediator.FieldPlayerSelectedSignal.Dispatch(player);

        Assert.Same(player, view.Data);
        Assert.Equal((clubLoads, own), (loads.Count, view.isMyFieldPlayer));
        Assert.Equal(1, mediator.selections);
        Assert.NotNull(view.StarStateProvider);
    }

    [Fact]
    public void TheArrivingClubRedrawsThePanelAndAnotherClubOrAnotherPlayersUpdateDoesNot()
    {
        var mediator = Mediator(true);
        var player = Player("referenced");
        mediator.FieldPlayerSelectedSignal.Dispatch(player);
        var draws = mediator.draws;

        // Both objects carry the ids of the shown club and player but are other instances. The
        // draw count stays the same, so the match goes by object and not by id.
        mediator.ClubUpdatedSignal.Dispatch(new ClubVO { id = player.club!.id });
        mediator.FieldPlayerUpdateSignal.Dispatch(new FieldPlayerVO { id = player.id });
        Assert.Equal(draws, mediator.draws);

        mediator.ClubUpdatedSignal.Dispatch(player.club);
        mediator.FieldPlayerUpdateSignal.Dispatch(player);

        // The real club and the real player add one redraw each. Club updates reach two because
        // the foreign club also got as far as the override. Selections reach two because an update
        // of the shown player runs the selection path again, which also asks a second time for the
        // club that still has no time stamp.
        Assert.Equal((draws + 2, 2, 2), (mediator.draws, mediator.selections, mediator.clubUpdates));
        Assert.Equal([player.club.id!, player.club.id!], loads);
        mediator.OnRemove();
        // After removal the selection signal no longer reaches the mediator, so the view keeps the
        // earlier player.
        mediator.FieldPlayerSelectedSignal.Dispatch(Player("own"));
        Assert.Same(player, view.Data);
    }

    private FieldPlayerVO Player(string club) => new()
    {
        id = ObjectId.Random(),
        club = club switch
        {
            "own" => myClub,
            "loaded" => new ClubVO { id = "6c0000000000000000000c02", updateTimeStamp = 1f },
            "referenced" => clubs.GetById("6c0000000000000000000c03"),
            _ => null,
        },
    };

    /// <summary>
    /// Signals and models are set before OnRegister, which needs them to attach its listeners.
    /// </summary>
    private CountingDetailMediator Mediator(bool ownFeatures)
    {
        var mediator = new SceneObject("Mediator").AddComponent<CountingDetailMediator>();
        mediator.ownFeatures = ownFeatures;
        mediator.View = view;
        mediator.FieldPlayerSelectedSignal = new FieldPlayerSelectedSignal();
        mediator.FieldPlayerUpdateSignal = new FieldPlayerUpdatedSignal();
        mediator.LoadClubSignal = new LoadClubSignal();
        mediator.LoadClubSignal.AddListener(loads.Add);
        mediator.ClubUpdatedSignal = new ClubUpdatedSignal();
        mediator.ClubModel = clubs;
        mediator.FieldPlayerModel = new FieldPlayerModel();
        mediator.OnRegister();
        return mediator;
    }

    /// <summary>A derived detail mediator that counts the calls of the overridable operations.</summary>
    private sealed class CountingDetailMediator : AbstractFieldPlayerDetailMediator
    {
        public bool ownFeatures;
        public int selections;
        public int clubUpdates;
        public int draws;

        protected override bool enableMyFieldPlayerFeatures => ownFeatures;

        protected override void OnFieldPlayerSelected(FieldPlayerVO fieldPlayer)
        {
            selections++;
            base.OnFieldPlayerSelected(fieldPlayer);
        }

        protected override void OnClubUpdated(ClubVO club)
        {
            clubUpdates++;
            base.OnClubUpdated(club);
        }

        /// <summary>
        /// Counts each redraw, whether it starts from a selection or from an arriving club.
        /// </summary>
        protected override void SetData()
        {
            draws++;
            base.SetData();
        }
    }
}
