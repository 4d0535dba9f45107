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
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.squad;

/// <summary>The squad screen opened in an offline game scene over a squad of three.</summary>
[Collection(RootRunCollection.Name)]
public sealed class SquadScreenTests : IDisposable
{
    private readonly RootRun run = new();
    private readonly List<string> selected = [];
    private GameContext game = null!;
    private SquadVO squad = null!;

    public SquadScreenTests() => Localization.ResetForTests();

    public void Dispose()
    {
        run.Dispose();
        Localization.ResetForTests();
    }

    [Fact]
    public void TheListShowsTheOwnSquadAndAPickOrASquadChangeSelectsThePlayer()
    {
        var screen = Open();
        var list = screen.GetComponentInChildren<FieldPlayerListView>()!;

        Assert.IsType<SquadContext>(screen.Context);
        Assert.Equal(squad.fieldPlayers, list.Data);
        var row = list.GetComponentsInChildren<com.quorvane.larkspire.mvcs.game.view.ui.renderer.FieldPlayerNameRowRenderer>()
            .Single(r => ReferenceEquals(r.Data, squad.fieldPlayers![1]));
        UiMessages.SendClick(row.SceneObject);
        game.injectionBinder.GetInstance<ISquadModel>().AddToSquad(new FieldPlayerVO { id = ObjectId.FromString("6a0000000000000000000f09"), club = squad.fieldPlayers![0].club }, squad);

        Assert.Equal(["Player 1", "Player 1"], selected);
        Assert.Equal(4, list.Data!.Count);
        // Rows stand in the middle of the clipped window, not half outside its left edge.
        var window = list.GetComponentInChildren<UiPanel>()!;
        var first = window.Transform.Find("List")!.GetChild(0);
        Assert.Equal(window.Transform.Position.X, first.Position.X, 1f);
    }

    [Fact]
    public void ThePickedOwnPlayerShowsInTheProfileAndAConfirmedReleaseTakesHimOutOfTheSquad()
    {
        var screen = Open();
        var profile = screen.GetComponentInChildren<FieldPlayerProfileView>()!;
        var released = squad.fieldPlayers![1];

        Pick(screen, released);
        Assert.Same(released, profile.Data);
        Assert.True(profile.isMyFieldPlayer);
        Assert.True(profile.myActions!.ActiveSelf);
        Assert.Equal("Player 1", profile.nameLabel!.Text);

        UiMessages.SendClick(profile.releaseButton!.SceneObject);
        Frames();
        var decision = Assert.Single(EngineObject.FindObjectsOfType<com.quorvane.larkspire.mvcs.common.view.ui.AbstractUIDecision>());
        decision.confirmCallback!();
        Frames();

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
        offered.marketValue = 10_000_000;
        Pick(screen, offered);

        UiMessages.SendClick(profile.transferButton!.SceneObject);
        Frames();
        var claim = Assert.Single(EngineObject.FindObjectsOfType<com.quorvane.larkspire.mvcs.squad.view.ui.UiModalClaimInput>());
        Assert.Equal(10_000_000L, claim.ClaimValue());
        claim.slider!.Value = 1f;
        claim.OnConfirm();
        Frames();

        Assert.NotNull(offered.onTransferListTimeStamp);
        Assert.Contains(offered, game.injectionBinder.GetInstance<com.quorvane.larkspire.mvcs.transfer.model.api.ITransferModel>().Transfers);
        Assert.Equal(Localization.Get("screen_profile_remove_from_transfer_list"), profile.transferButtonLabel!.Text);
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

    private void Pick(SquadBootstrap screen, FieldPlayerVO player)
    {
        var row = screen.GetComponentsInChildren<com.quorvane.larkspire.mvcs.game.view.ui.renderer.FieldPlayerNameRowRenderer>()
            .Single(r => ReferenceEquals(r.Data, player));
        UiMessages.SendClick(row.SceneObject);
        Frames();
    }

    private SquadBootstrap Open()
    {
        game = new GameContext(GameScene.BuildContent("game").AddComponent<Larkspire.Injection.ContextView>());
        run.Engine.Step(0f);
        var club = game.injectionBinder.GetInstance<IClubModel>().MyClub;
        var players = game.injectionBinder.GetInstance<IFieldPlayerModel>();
        var squads = game.injectionBinder.GetInstance<ISquadModel>();
        var list = new List<FieldPlayerVO>();
        for (var i = 0; i < 3; i++)
        {
            var player = new FieldPlayerVO { id = ObjectId.FromString($"6a0000000000000000000f0{i}"), club = club, firstName = "Player", lastName = i.ToString(), updateTimeStamp = 1f };
            players.Add(player);
            list.Add(player);
        }

        var clubId = (club?.id ?? ObjectId.FromString("6a0000000000000000000c01"))!;
        squads.Add(list, clubId);
        squad = squads.GetById(clubId)!;
        squads.MySquad = squad;
        game.injectionBinder.GetInstance<SelectFieldPlayerSignal>().AddListener(p => selected.Add(p.name));
        game.injectionBinder.GetInstance<SwitchMenuSignal>().Dispatch(new ContentChangeData
        {
            prefab = UiTemplates.Load(SquadTemplate.Path),
            name = MenuLinkView.MenuRequestName,
        });
        Frames();
        return EngineObject.FindObjectOfType<SquadBootstrap>()!;
    }

    private void Frames(float seconds = 0f)
    {
        for (var frame = 0; frame < 30; frame++)
        {
            run.Engine.Step(seconds);
        }
    }
}
