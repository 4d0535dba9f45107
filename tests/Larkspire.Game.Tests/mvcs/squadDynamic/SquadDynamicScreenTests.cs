/*
 * Opens the squad dynamic screen inside a whole offline game context and checks what its views
 * show. Each test builds the context, steps the engine once, dispatches the menu switch and runs
 * 30 frames before it looks for the screen. From then on it talks to the screen only through the
 * model and signals of the game's binder, as the game itself would. `RootRun` owns the engine and
 * is disposed after each test, together with a reset of the static localization.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.relationship.config;
using com.quorvane.larkspire.mvcs.relationship.model.api;
using com.quorvane.larkspire.mvcs.relationship.model.vo;
using com.quorvane.larkspire.mvcs.relationship.view;
using com.quorvane.larkspire.mvcs.relationship.view.ui;
using com.quorvane.larkspire.mvcs.squadDynamic;
using com.quorvane.larkspire.mvcs.squadDynamic.config;
using com.quorvane.larkspire.mvcs.squadDynamic.model.api;
using com.quorvane.larkspire.mvcs.squadDynamic.model.vo;
using com.quorvane.larkspire.mvcs.squadDynamic.view;
using com.quorvane.larkspire.mvcs.squadDynamic.view.ui;
using com.quorvane.larkspire.mvcs.squadDynamic.view.ui.renderer;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.objectPool;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.squadDynamic;

/// <summary>The squad dynamic screen opened in an offline game scene.</summary>
[Collection(RootRunCollection.Name)]
public sealed class SquadDynamicScreenTests : IDisposable
{
    private readonly RootRun run = new();

    public SquadDynamicScreenTests() => Localization.ResetForTests();

    public void Dispose()
    {
        run.Dispose();
        Localization.ResetForTests();
    }

    [Fact]
    public void OpeningTheScreenLoadsTheOwnClubThriceAndShowsOnlyTheOwnRecord()
    {
        var game = new GameContext(GameScene.BuildContent("game").AddComponent<Larkspire.Injection.ContextView>());
        // One step of zero seconds comes before anything is taken from the binder, and the own
        // club is read only after it.
        run.Engine.Step(0f);
        var club = game.injectionBinder.GetInstance<IClubModel>().MyClub;
        var loads = new List<object?>();
        // Attached before the menu switch, so it records the loads the screen triggers while
        // opening.
        game.injectionBinder.GetInstance<LoadSquadDynamicSignal>().AddListener(c => loads.Add(c));

        game.injectionBinder.GetInstance<SwitchMenuSignal>().Dispatch(new ContentChangeData
        {
            prefab = UiTemplates.Load(SquadDynamicTemplate.Path),
            name = MenuLinkView.MenuRequestName,
        });
        // The screen does not appear within the dispatch; the frames let it be created and
        // started. Steps of zero seconds keep time from advancing.
        for (var frame = 0; frame < 30; frame++)
        {
            run.Engine.Step(0f);
        }

        var screen = EngineObject.FindObjectOfType<SquadDynamicBootstrap>()!;
        Assert.IsType<SquadDynamicContext>(screen.Context);
        Assert.IsAssignableFrom<ICachableMenu>(screen);
        Assert.NotNull(club);
        // The count is pinned at three dispatches, each for the own club, so a view that starts or
        // stops asking for the record changes this number.
        Assert.Equal(3, loads.Count);
        Assert.All(loads, c => Assert.Same(club, c));

        var model = game.injectionBinder.GetInstance<ISquadDynamicModel>();
        var own = new SquadDynamicVO
        {
            properties =
            [
                new SquadDynamicPropertyVO { key = "morale", value = 0, influence = 3 },
                new SquadDynamicPropertyVO { key = "captain", value = 100, influence = 1 },
            ],
        };
        // Set before the signal, because the screen compares an announced record with the current
        // one and ignores others.
        model.Current = own;
        var updated = game.injectionBinder.GetInstance<SquadDynamicsUpdatedSignal>();
        updated.Dispatch(own);
        // Stands for another club's record. Had the screen taken it, the list and total below
        // would no longer hold `own`.
        updated.Dispatch(new SquadDynamicVO { properties = [new SquadDynamicPropertyVO { key = "morale", value = 100, influence = 1 }] });

        var list = screen.GetComponentInChildren<SquadDynamicListView>()!;
        var total = screen.GetComponentInChildren<SquadDynamicProgressView>()!;
        Assert.Same(own.properties, list.Data);
        Assert.Same(own, total.Data);
        // Morale contributes 1.5 rounded to 2 and captain 1, which makes 3 out of an influence of
        // 4 and a bar of 0.75.
        Assert.Equal("3 %", total.amount!.Text);
        Assert.Equal(0.75f, total.progress!.Value);
        // The screen is a copy of its template, whose bar was empty: the fill still takes its share of the track.
        Assert.Equal(0.75f * total.progress.GetComponent<UiSprite>()!.Width, total.progress.Foreground!.Width, 1f);

        // Every property the screen knows finds its icon in the row's atlas.
        var keys = new[] { "age", "competition", "teamplay", "leadership", "morale", "employees", "youthplayers", "legendary", "captain" };
        var all = new SquadDynamicVO { properties = [.. keys.Select(key => new SquadDynamicPropertyVO { key = key, value = 0, influence = 1 })] };
        model.Current = all;
        updated.Dispatch(all);
        // The rows are built over the following frames, so they are read only after these two.
        run.Engine.RunFrames(2);
        var icons = screen.GetComponentsInChildren<SquadDynamicPropertyListElementRenderer>().Select(r => r.icon!).ToList();
        Assert.NotEmpty(icons);
        // This covers the rows that exist in the list right now; the next check asks the atlas for
        // all nine keys, whether or not a row shows them.
        Assert.All(icons, icon => Assert.True(icon.Atlas!.Contains(icon.SpriteName), icon.SpriteName));
        Assert.All(keys, key => Assert.True(icons[0].Atlas!.Contains(key + "_icon"), key));
    }

    [Fact]
    public void TheRelationshipListShowsTheOwnClubsActiveRelationshipsAndANewOneAtOnce()
    {
        var game = new GameContext(GameScene.BuildContent("game").AddComponent<Larkspire.Injection.ContextView>());
        run.Engine.Step(0f);
        var club = game.injectionBinder.GetInstance<IClubModel>().MyClub!;
        var relationships = game.injectionBinder.GetInstance<IRelationshipModel>();
        // Any club other than `MyClub` will do, as it only has to make the third relationship
        // foreign.
        var other = new com.quorvane.larkspire.mvcs.club.model.vo.ClubVO { id = ObjectId.FromString("6a0000000000000000000c99") };
        // One relationship passes the filter; the next two each fail it for a single reason, the
        // second by being inactive and the third by belonging to the other club.
        var active = Relationship("6a0000000000000000000d01", club, false);
        relationships.Add(active);
        relationships.Add(Relationship("6a0000000000000000000d02", club, true));
        relationships.Add(Relationship("6a0000000000000000000d03", other, false));
        game.injectionBinder.GetInstance<SwitchMenuSignal>().Dispatch(new ContentChangeData
        {
            prefab = UiTemplates.Load(SquadDynamicTemplate.Path),
            name = MenuLinkView.MenuRequestName,
        });
        // The relationships are in the model before the screen opens, so its first list comes from
        // there and not from a signal.
        run.Engine.RunFrames(30);
        var screen = EngineObject.FindObjectOfType<SquadDynamicBootstrap>()!;

        // The list under the total is mediated by the screen's context.
        var list = screen.GetComponentInChildren<RelationshipListView>()!;
        Assert.IsType<RelationshipListMediator>(list.Mediator);
        Assert.Equal([active], list.Data!);

        var created = Relationship("6a0000000000000000000d04", club, false);
        // No frame is run after this dispatch: both the model and the open list must have taken
        // the new relationship by the time it returns, with the new one at the end.
        game.injectionBinder.GetInstance<RelationshipCreatedSignal>().Dispatch(created);

        Assert.Contains(created, relationships.GetAll());
        Assert.Equal([active, created], list.Data!);
    }

    /// <summary>
    /// Builds a relationship that differs only in id, club and activity, so those alone can decide
    /// whether the list shows it.
    /// </summary>
    private static RelationshipVO Relationship(string id, com.quorvane.larkspire.mvcs.club.model.vo.ClubVO club, bool inactive) =>
        new() { id = ObjectId.FromString(id), club = club, isInactive = inactive, relationshipType = RelationshipType.amity, updateTimeStamp = 1f };
}
