/*
 * Opens the relationship screen inside an offline game scene and checks what its list shows. Each
 * test calls Start, which builds the scene and its GameContext, then fills the models through that
 * context's injection binder. Dispatching SwitchMenuSignal with the screen's template opens the
 * screen, and some frames are run before the live objects are inspected. The engine in run and the
 * context in game are shared by the helpers, so Binder can be used only after Start.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.relationship;
using com.quorvane.larkspire.mvcs.relationship.config;
using com.quorvane.larkspire.mvcs.relationship.model.api;
using com.quorvane.larkspire.mvcs.relationship.model.vo;
using com.quorvane.larkspire.mvcs.relationship.view;
using com.quorvane.larkspire.mvcs.relationship.view.ui;
using com.quorvane.larkspire.mvcs.relationship.view.ui.renderer;
using com.quorvane.larkspire.mvcs.rendering.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.relationship;

/// <summary>The relationship list as a screen of its own in an offline game scene.</summary>
[Collection(RootRunCollection.Name)]
public sealed class RelationshipScreenTests : IDisposable
{
    private readonly RootRun run = new();
    /// <summary>
    /// Null until Start assigns it, and Binder dereferences it, so Start has to be the first call
    /// of a test.
    /// </summary>
    private GameContext game = null!;

    public RelationshipScreenTests() => Localization.ResetForTests();

    public void Dispose()
    {
        // Localization is static state, reset here as well as in the constructor so that no test
        // inherits texts from another.
        run.Dispose();
        Localization.ResetForTests();
    }

    [Fact]
    public void TheScreenListsTheOwnClubsActiveRelationshipsWithBothNamesTheKindAndAPortraitEachSideFromTheSharedCache()
    {
        Start();
        var club = Binder<IClubModel>().MyClub!;
        var ada = Player("6a00000000000000000000a1", "Adler");
        var ben = Player("6a00000000000000000000a2", "Brandt");
        var cache = Binder<IAssetCache<string, Texture>>();
        var adaFace = new Texture2D(2, 2);
        // Only Adler's face is cached, under the text of his id. The left portrait must find it
        // and the right one must stay empty.
        cache.Save(ada.id!.ToString()!, adaFace);
        var relationships = Binder<IRelationshipModel>();
        // Three records, one row expected: the second is inactive and the third belongs to another
        // club, so only the first passes both filters.
        relationships.Add(Relationship("6f0000000000000000000001", club, ada, ben, RelationshipType.enmity, false));
        relationships.Add(Relationship("6f0000000000000000000002", club, ben, ada, RelationshipType.amity, true));
        relationships.Add(Relationship("6f0000000000000000000003", new ClubVO { id = ObjectId.FromString("6c00000000000000000000ff") }, ada, ben, RelationshipType.amity, false));

        Binder<SwitchMenuSignal>().Dispatch(new ContentChangeData { prefab = UiTemplates.Load(RelationshipTemplate.Path), name = MenuLinkView.MenuRequestName });
        // The menu switch needs frames to build the screen; the lookups below would otherwise have
        // nothing to find.
        run.Engine.RunFrames(30);

        var screen = EngineObject.FindObjectOfType<RelationshipBootstrap>()!;
        Assert.IsType<RelationshipContext>(screen.Context);
        var list = screen.GetComponentInChildren<RelationshipListView>()!;
        Assert.IsType<RelationshipListMediator>(list.Mediator);
        // The screen has a context of its own but must resolve the game's cache instance, or the
        // face saved above would not reach its rows.
        Assert.Same(cache, list.InjectionBinder!.GetInstance<IAssetCache<string, Texture>>());
        // Rows are counted by their type renderer, and the same scene object also carries the name
        // and portrait renderers.
        var row = Assert.Single(screen.GetComponentsInChildren<UIRelationshipTypeRenderer>()).SceneObject;
        Assert.Equal("Adler", row.GetComponent<UIRelationshipFieldPlayerNameRenderer>()!.label!.Text);
        Assert.Equal("Brandt", row.GetComponent<UIRelationshipPartnerNameRenderer>()!.label!.Text);
        Assert.Equal(Localization.Get("relationship_short_enmity"), row.GetComponent<UIRelationshipTypeRenderer>()!.label!.Text);
        // A row has one portrait renderer per side; ToDictionary would throw if two claimed the
        // same partner value.
        var portraits = row.GetComponents<UIRelationshipPortraitRenderer>().ToDictionary(p => p.partner, p => p.portraitRenderer!);
        Assert.Same(ada, portraits[RelationshipPartner.left].Data);
        Assert.Same(ben, portraits[RelationshipPartner.right].Data);
        Assert.Same(adaFace, portraits[RelationshipPartner.left].portrait!.MainTexture);
        Assert.Null(portraits[RelationshipPartner.right].portrait!.MainTexture);
    }

    [Fact]
    public void ASwitchedOffRelationshipStaysUntilTheListIsShownAgain()
    {
        Start();
        var club = Binder<IClubModel>().MyClub!;
        var relationship = Relationship("6f0000000000000000000001", club, Player("6a00000000000000000000a1", "Adler"), Player("6a00000000000000000000a2", "Brandt"), RelationshipType.amity, false);
        Binder<IRelationshipModel>().Add(relationship);
        Binder<SwitchMenuSignal>().Dispatch(new ContentChangeData { prefab = UiTemplates.Load(RelationshipTemplate.Path), name = MenuLinkView.MenuRequestName });
        run.Engine.RunFrames(30);
        var list = EngineObject.FindObjectOfType<RelationshipListView>()!;

        // True means inactive. The model changes at once, yet the visible list keeps its entry.
        Binder<RelationshipToggleActivityStateSignal>().Dispatch([relationship.id!], true);
        Assert.Equal([relationship], list.Data!);

        // Hiding and showing the object makes the list query the model again, which now has no
        // active relationship.
        list.SceneObject.SetActive(false);
        list.SceneObject.SetActive(true);
        Assert.Empty(list.Data!);
    }

    private T Binder<T>() => game.injectionBinder.GetInstance<T>();

    private void Start()
    {
        game = new GameContext(GameScene.BuildContent("game").AddComponent<Larkspire.Injection.ContextView>());
        // A step of zero length runs the engine once on the new context without advancing game
        // time.
        run.Engine.Step(0f);
    }

    private static FieldPlayerVO Player(string id, string lastName) => new() { id = ObjectId.FromString(id), lastName = lastName, updateTimeStamp = 1f };

    private static RelationshipVO Relationship(string id, ClubVO club, FieldPlayerVO first, FieldPlayerVO second, RelationshipType type, bool inactive) => new()
    {
        id = ObjectId.FromString(id), club = club, firstPartner = first, secondPartner = second, relationshipType = type, isInactive = inactive, updateTimeStamp = 1f,
    };
}
