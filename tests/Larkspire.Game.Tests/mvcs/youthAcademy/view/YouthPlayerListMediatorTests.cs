/*
 * Drives a YouthPlayerListMediator by hand in a small UI scene and counts its renders. The
 * constructor puts the view, the model and the signals straight into the mediator. A test then
 * fills the model, calls OnRegister, which renders once, and steps the scene at 30 frames a second
 * to see whether the mediator renders again. The model has to be filled before OnRegister, since
 * the first render shows what it holds then.
 */
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.youthAcademy.config;
using com.quorvane.larkspire.mvcs.youthAcademy.model.vo;
using com.quorvane.larkspire.mvcs.youthAcademy.view;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.youthAcademy.view;

/// <summary>The candidate list's loyalty routine: one rendering per tick of the first candidate, shortly after it.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class YouthPlayerListMediatorTests : LocalizationFixture
{
    private readonly UiScene scene;
    private readonly YouthPlayerListView view;
    private readonly YouthPlayerListMediator mediator;
    private readonly BaseModel<YouthPlayerVO> model = new();

    public YouthPlayerListMediatorTests()
    {
        // The game clock is static, so it is reset before each test and again in Dispose. A clock
        // shifted by another test would otherwise carry over into this one.
        GameTimer.ResetForTests();
        scene = new UiScene();
        var holder = UiScene.Child(scene.Root.SceneObject, "Candidates");
        view = holder.AddComponent<YouthPlayerListView>();
        view.noYouthPlayersLabel = UiScene.Child(holder, "Empty").AddComponent<UiLabel>();
        mediator = holder.AddComponent<YouthPlayerListMediator>();
        mediator.view = view;
        mediator.youthPlayerModel = model;
        mediator.youthPlayersUpdatedSignal = new YouthPlayersUpdatedSignal();
        mediator.applyPerkSignal = new ApplyPerkSignal();
        mediator.buyYouthPlayerSignal = new BuyYouthPlayerSignal();
        mediator.dismissYouthPlayerSignal = new DismissYouthPlayerSignal();
    }

    public override void Dispose()
    {
        scene.Dispose();
        GameTimer.ResetForTests();
        base.Dispose();
    }

    [Fact]
    public void TheListRendersAgainOnceAfterEachTickOfTheFirstCandidate()
    {
        var now = GameTimer.Now;
        // Started 10.5 s ago with a 1 s tick, the candidate has ten ticks behind it and the next
        // one 0.5 s ahead. The expiry, 20 s ahead, lies well beyond the 2.8 s played here.
        model.Add(new YouthPlayerVO { id = "5f0000000000000000000001", updateTimeStamp = 1, startTimeStamp = now - 10_500, tickDuration = 1_000, expiteTimeStamp = now + 20_000 });

        mediator.OnRegister();
        Assert.Equal(1, mediator.Renders);
        Assert.False(view.noYouthPlayersLabel!.SceneObject.ActiveSelf);

        // Ticks at +0.5 s, +1.5 s and +2.5 s, each rendered 0.2 s later.
        scene.Frames(18); // 0.6 s: not yet
        Assert.Equal(1, mediator.Renders);
        scene.Frames(6); // 0.8 s
        Assert.Equal(2, mediator.Renders);
        scene.Frames(30); // 1.8 s
        Assert.Equal(3, mediator.Renders);
        scene.Frames(30); // 2.8 s
        Assert.Equal(4, mediator.Renders);
    }

    /// <summary>
    /// Without a positive tick length there is no next tick to wait for, so the 90 frames, 3 s,
    /// must bring no second render.
    /// </summary>
    [Theory]
    [InlineData(0L)]
    [InlineData(-1_000L)]
    public void AFirstCandidateWithoutATickLengthIsShownOnceAndTheRoutineEnds(long tick)
    {
        model.Add(new YouthPlayerVO { id = "5f0000000000000000000001", updateTimeStamp = 1, startTimeStamp = GameTimer.Now - 5_000, tickDuration = tick });

        mediator.OnRegister();
        scene.Frames(90);

        Assert.Equal(1, mediator.Renders);
    }

    /// <summary>
    /// Registering on an empty model still counts as one render and leaves Data an empty list, not
    /// null.
    /// </summary>
    [Fact]
    public void AnEmptyListShowsTheEmptyLabelOnce()
    {
        mediator.OnRegister();
        scene.Frames(30);

        Assert.True(view.noYouthPlayersLabel!.SceneObject.ActiveSelf);
        Assert.Equal(1, mediator.Renders);
        Assert.Empty(view.Data!);
    }
}
