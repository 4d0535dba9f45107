/*
 * Opens the injuries screen inside a full offline game context and checks how it sorts, counts and
 * rates the injured players. StartGame has to come first, because Injured and Open both take their
 * models and signals from the game's binder. Players are added before Open, which dispatches the
 * menu signal and steps the engine until the view exists. The engine is stepped by zero seconds
 * throughout, so a time read at the start of a test still holds when the screen is filled.
 */
using Assets.Scripts.mvcs.injuries.view.ui;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.injuries;
using com.quorvane.larkspire.mvcs.injuries.config;
using com.quorvane.larkspire.mvcs.injuries.view;
using com.quorvane.larkspire.mvcs.rendering.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.injuries;

/// <summary>The injuries screen opened in an offline game scene, over injuries set relative to the pinned clock.</summary>
[Collection(RootRunCollection.Name)]
public sealed class InjuriesScreenTests : IDisposable
{
    private const long Hour = 3_600_000L;

    private readonly RootRun run = new();
    private GameContext game = null!;
    /// <summary>
    /// Counts the players made so far and gives each one a distinct id.
    /// </summary>
    private int players;

    /// <summary>
    /// Localization is static, so it is reset before and after each test to keep loaded texts from
    /// leaking between tests.
    /// </summary>
    public InjuriesScreenTests() => Localization.ResetForTests();

    public void Dispose()
    {
        run.Dispose();
        Localization.ResetForTests();
    }

    /// <summary>
    /// Up to and including 12 hours left is short term, up to and including 72 is mid term, and one
    /// millisecond more moves a player to the next list. An injury ending now or earlier, no
    /// injury, and a player of another club appear in no list.
    /// </summary>
    [Fact]
    public void EachInjuryGoesToTheListOfHowLongItStillLastsAndAnEndedOneCountsNowhere()
    {
        StartGame();
        var now = GameTimer.Now;
        var shortTerm = Injured(now + 12 * Hour);
        var justMid = Injured(now + 12 * Hour + 1);
        var mid = Injured(now + 72 * Hour);
        var longTerm = Injured(now + 72 * Hour + 1);
        Injured(now);
        Injured(now - 1);
        Injured(null);
        var foreign = Injured(now + Hour);
        // The player is already in the model under the own club. Changing the club here works
        // because the screen reads it only when it opens.
        foreign.club = new com.quorvane.larkspire.mvcs.club.model.vo.ClubVO { id = ObjectId.FromString("6a00000000000000000c0f02") };

        var view = Open();

        Assert.Equal([shortTerm], view.shortTermInjuriesListView!.Data);
        Assert.Equal([justMid, mid], view.midTermInjuriesListView!.Data);
        Assert.Equal([longTerm], view.longTermInjuriesListView!.Data);
        // Four players count: one short, two mid and one long. The ended injuries and the foreign
        // player would have made it seven, which is rated as many.
        Assert.Equal(2f / 3f, view.injuriesStateBar!.Value);
        Assert.Equal(InjuriesMediator.normalInjuriesLocaKey, view.injuriesStateLabel!.Key);
        Assert.False(view.noInjuriesLabel!.SceneObject.ActiveSelf);
        Assert.IsType<InjuriesContext>(view.GetComponentInParent<InjuriesBootstrap>()!.Context);
    }

    /// <summary>
    /// Three injured players still count as few and four as normal, so that step lies exactly
    /// between them. Seven fill the bar.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, "injuries_state_none", true)]
    [InlineData(3, 1f / 3f, "injuries_state_few", false)]
    [InlineData(4, 2f / 3f, "injuries_state_normal", false)]
    [InlineData(7, 1f, "injuries_state_many", false)]
    public void TheBarRatesTheNumberOfInjuredPlayers(int injured, float bar, string caption, bool noInjuries)
    {
        StartGame();
        var now = GameTimer.Now;
        for (var i = 0; i < injured; i++)
        {
            Injured(now + Hour);
        }

        // Adds a healthy player, so the row with no injuries still has a squad to look through.
        Injured(null);

        var view = Open();

        Assert.Equal(bar, view.injuriesStateBar!.Value);
        Assert.Equal(caption, view.injuriesStateLabel!.Key);
        Assert.Equal(noInjuries, view.noInjuriesLabel!.SceneObject.ActiveSelf);
        Assert.Equal(injured, view.shortTermInjuriesListView!.Data!.Count);
    }

    [Fact]
    public void EachListBindsTheSharedPortraitCacheAndLeavingTheScreenClearsItsOwnCache()
    {
        StartGame();
        var view = Open();
        var shared = game.injectionBinder.GetInstance<IAssetCache<string, Texture>>();
        var own = new CountingCache();
        // Replaces only this list's field. The binder is untouched, so the loop below still finds
        // the shared cache in all three lists.
        view.midTermInjuriesListView!.textureCache = own;

        foreach (var list in new[] { view.shortTermInjuriesListView!, view.midTermInjuriesListView, view.longTermInjuriesListView! })
        {
            Assert.Same(shared, list.InjectionBinder!.GetInstance<IAssetCache<string, Texture>>());
        }

        EngineObject.Destroy(view.GetComponentInParent<InjuriesBootstrap>()!.SceneObject);
        // Destroy takes effect when the engine steps, so the cache is checked only after this
        // frame.
        run.Engine.Step(0f);

        // One entry means a single call to Clear, and its value shows that the call asked for
        // disposal.
        Assert.Equal([true], own.Clears);
    }

    /// <summary>
    /// Creates the context on the game scene's content and runs one frame so that it can start up.
    /// </summary>
    private void StartGame()
    {
        game = new GameContext(GameScene.BuildContent("game").AddComponent<Larkspire.Injection.ContextView>());
        run.Engine.Step(0f);
    }

    /// <summary>
    /// Takes the end time in milliseconds, or null for a healthy player, and adds the player to the
    /// model under the own club.
    /// </summary>
    private FieldPlayerVO Injured(long? endTime)
    {
        var clubs = game.injectionBinder.GetInstance<IClubModel>();
        var player = new FieldPlayerVO
        {
            id = ObjectId.FromString($"6a0000000000000000{players++:x6}"),
            club = clubs.MyClub,
            injury = endTime is { } end ? new InjuryVO { endTime = end, duration = Hour } : null,
            updateTimeStamp = 1f,
        };
        game.injectionBinder.GetInstance<IFieldPlayerModel>().Add(player);
        return player;
    }

    /// <summary>
    /// Goes the way a menu click does, through SwitchMenuSignal, instead of building the view
    /// directly.
    /// </summary>
    private InjuriesView Open()
    {
        game.injectionBinder.GetInstance<SwitchMenuSignal>().Dispatch(new ContentChangeData
        {
            prefab = UiTemplates.Load(InjuriesTemplate.Path),
            name = MenuLinkView.MenuRequestName,
        });
        // The screen appears some frames after the signal. The limit of 20 keeps a screen that
        // never opens from looping for ever; the caller then gets null and fails on first use.
        for (var frame = 0; frame < 20 && EngineObject.FindObjectOfType<InjuriesView>() is not { } shown; frame++)
        {
            run.Engine.Step(0f);
        }

        // One more frame after the view is found, so that its lists and labels are filled before a
        // test reads them.
        run.Engine.Step(0f);
        return EngineObject.FindObjectOfType<InjuriesView>()!;
    }

    /// <summary>
    /// Holds no textures and records the argument of each Clear call, which lets a test see both
    /// how often it was cleared and whether disposal was asked for.
    /// </summary>
    private sealed class CountingCache : IAssetCache<string, Texture>
    {
        public List<bool> Clears { get; } = [];

        public bool IsInCache(string key) => false;

        public Texture Load(string key) => throw new KeyNotFoundException(key);

        public void Save(string key, Texture data)
        {
        }

        public void Erase(string key)
        {
        }

        public void Clear(bool dispose) => Clears.Add(dispose);
    }
}
