/*
 * Checks two home tiles that show a count. The tests fill the mediators' fields by hand instead of
 * through injection, then drive OnRegister, OnNotify and the update signals directly and read the
 * first parameter of the counter label after each step. Tile builds the view with its label, which
 * has to be assigned to the view before the mediator registers.
 */
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.mvcs.home.view.ui.renderer;
using com.quorvane.larkspire.mvcs.inbox.model.impl;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.youthAcademy.config;
using com.quorvane.larkspire.mvcs.youthAcademy.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.home;

/// <summary>The inbox and youth academy tiles with their mediators: what each shows and when the inbox is asked for.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class HomeCounterTilesTests : IDisposable
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });

    public HomeCounterTilesTests() => Localization.ResetForTests();

    public void Dispose()
    {
        engine.Dispose();
        Localization.ResetForTests();
    }

    // The inbox as loaded at login (null: never loaded), then the tile's page is centred, then a list is pushed.
    [Theory]
    [InlineData(false, false, 0, 1, 0)]
    [InlineData(true, false, 2, 0, 2)]
    [InlineData(false, true, 0, 1, 1)]
    [InlineData(true, true, 2, 0, 1)]
    public void TheInboxTileCountsTheUnreadLettersAndAsksForTheInboxOnlyWhenCentredAndNeverLoaded(bool loaded, bool pushed, int atRegistration, int loads, int atEnd)
    {
        // A null inbox means never loaded, unlike a loaded one; here the loaded inbox has five
        // letters, two of them unread.
        var letters = new LetterModel { inbox = loaded ? Letters(5, unread: 2) : null };
        var view = Tile<InboxPreviewView>(out var counter);
        view.label = counter;
        var mediator = view.SceneObject.AddComponent<InboxPreviewMediator>();
        (mediator.view, mediator.letterModel, mediator.inboxUpdatedSignal, mediator.loadInboxSignal) = (view, letters, new InboxUpdatedSignal(), new LoadInboxSignal());
        var asked = 0;
        mediator.loadInboxSignal.AddListener(() => asked++);

        mediator.OnRegister();
        // Read now, because the steps below may change the parameter.
        var first = view.label!.parameters![0];
        view.OnNotify();
        if (pushed)
        {
            // The pushed list has one unread letter, so a shown 1 can't be confused with the 2 or
            // 0 from registration.
            mediator.inboxUpdatedSignal.Dispatch(Letters(3, unread: 1));
        }

        Assert.Equal(atRegistration, first);
        Assert.Equal(loads, asked);
        Assert.Equal(atEnd, view.label.parameters![0]);
        // The view holds the model's own list only if one was loaded and none pushed. The null
        // test is needed because a null inbox and a null Data would also count as the same
        // reference.
        Assert.Equal(loaded && !pushed, ReferenceEquals(letters.inbox, view.Data) && letters.inbox is not null);
        // After removal the view's notification must no longer reach the mediator, so the number
        // of load requests stays as it was.
        mediator.OnRemove();
        view.OnNotify();
        Assert.Equal(loads, asked);
    }

    [Fact]
    public void TheYouthAcademyTileShowsAllYoungPlayersAgainWhenCentredAndWhateverListArrives()
    {
        var players = new BaseModel<YouthPlayerVO>();
        players.Add(Player(1));
        var view = Tile<YouthAcademyPreviewView>(out var counter);
        view.label = counter;
        var mediator = view.SceneObject.AddComponent<YouthAcademyPreviewMediator>();
        (mediator.view, mediator.youthPlayerModel, mediator.youthPlayersUpdatedSignal) = (view, players, new YouthPlayersUpdatedSignal());

        mediator.OnRegister();
        var counts = new List<object?> { view.label!.parameters![0] };
        // Adding to the model alone leaves the label at 1; centring reads the model again and
        // gives 2. The pushed lists are then counted themselves, 3 and 0, although the model still
        // holds two players.
        players.Add(Player(2));
        counts.Add(view.label.parameters![0]);
        view.OnNotify();
        counts.Add(view.label.parameters![0]);
        mediator.youthPlayersUpdatedSignal.Dispatch([Player(3), Player(4), Player(5)]);
        counts.Add(view.label.parameters![0]);
        mediator.youthPlayersUpdatedSignal.Dispatch([]);
        counts.Add(view.label.parameters![0]);

        Assert.Equal([1, 1, 2, 3, 0], counts);
    }

    /// <summary>
    /// The counter sits on a child of the tile, with the UiLabel added before the
    /// UIExtendedLocalize on the same object. The caller still has to assign it to the view.
    /// </summary>
    private static T Tile<T>(out UIExtendedLocalize counter)
        where T : Behaviour, new()
    {
        var tile = new SceneObject("tile");
        var view = tile.AddComponent<T>();
        var label = new SceneObject("counter");
        label.AddComponent<UiLabel>();
        label.Transform.SetParent(tile.Transform, false);
        counter = label.AddComponent<UIExtendedLocalize>();
        counter.Key = "counter";
        return view;
    }

    /// <summary>
    /// The first letters are the unread ones: Letters(5, unread: 2) leaves indexes 0 and 1 unread
    /// and marks 2, 3 and 4 as read.
    /// </summary>
    private static List<LetterVO> Letters(int count, int unread) =>
        [.. Enumerable.Range(0, count).Select(i => new LetterVO { read = i >= unread })];

    /// <summary>
    /// The number is padded to 22 hex digits after the two-character prefix, so each id has 24
    /// characters and different numbers give different ids.
    /// </summary>
    private static YouthPlayerVO Player(int n) => new() { id = ObjectId.FromString($"6b{n:x22}"), updateTimeStamp = 1f };
}
