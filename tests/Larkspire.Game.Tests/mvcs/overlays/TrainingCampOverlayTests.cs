/*
 * Drives the trainings camp overlay from its opening to a purchase, with the game started and the
 * queue running. Each test fills the fake service's camp list, calls Open, and then reads the
 * cards from the view found among the live engine objects. Purchases are collected from
 * BuyTrainingsCampSignal into a list, so a test sees what a buyer would have been told. The fake
 * service answers inside the call, which leaves the queue's frames as the sole waiting time.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using com.quorvane.larkspire.mvcs.overlays.view.trainingCamp;
using com.quorvane.larkspire.mvcs.trainingsCamp.config;
using com.quorvane.larkspire.mvcs.trainingsCamp.model.vo;
using com.quorvane.larkspire.mvcs.trainingsCamp.service.api;
using Larkspire.Ui;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Game.Tests.mvcs.overlay;

namespace Larkspire.Game.Tests.mvcs.overlays;

/// <summary>The trainings camp overlay through the game's queue and rows, over a service that answers at once.</summary>
[Collection(RootRunCollection.Name)]
public sealed class TrainingCampOverlayTests : IDisposable
{
    private readonly OverlayRun run = new();
    private readonly InstantCamps service = new();
    private readonly List<string> bought = [];

    /// <summary>
    /// The order matters: the game is started first, since its binder is used here, and the camp
    /// service is replaced before an overlay opens and asks for it. The signal comes from that same
    /// binder, so the listener hears what the overlay dispatches.
    /// </summary>
    public TrainingCampOverlayTests()
    {
        TrainingCampOverlayTemplate.Register(UiStyleAtlas.Build());
        run.StartGame();
        run.Game!.injectionBinder.Unbind<ITrainingsCampService>();
        run.Game.injectionBinder.Bind<ITrainingsCampService>().ToValue(service);
        run.Game.injectionBinder.GetInstance<BuyTrainingsCampSignal>().AddListener(camp => bought.Add(camp.trainingsCampId!));
    }

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Searches anew on each read, so it turns null once the overlay is gone; two overlays at once
    /// would throw here and fail the test.
    /// </summary>
    private static TrainingCampOverlayView? View => EngineObject.FindObjectsOfType<TrainingCampOverlayView>().SingleOrDefault();

    [Theory]
    [InlineData(3)]
    [InlineData(2)]
    public void OpenedWithoutDataItLoadsTheCampsOnceAndFillsOneCardPerCampLeavingTheRestEmpty(int count)
    {
        service.Camps = Enumerable.Range(0, count).Select(Camp).ToList();

        Open();

        Assert.Equal(1, service.Loads);
        var shown = new[] { View!.campRenderer0, View.campRenderer1, View.campRenderer2 }.Select(card => card!.Data?.trainingsCampId);
        // With a count of 2 the expected row is camp0, camp1, null: the third card stays without
        // data rather than repeating a camp.
        Assert.Equal(new[] { "camp0", "camp1", "camp2" }.Take(count).Concat(Enumerable.Repeat<string?>(null, 3 - count)), shown);
    }

    [Fact]
    // The queue takes the overlay away in the frame of the purchase, so a second click in it reaches no buyer.
    public void ABuyClosesAtOnceWithEveryButtonOffAndASecondClickInThatFrameBuysNothing()
    {
        service.Camps = [Camp(0), Camp(1), Camp(2)];
        Open();
        var view = View!;
        // The cards are held in an array because View is null after the purchase, while their
        // button states are still to be checked.
        var cards = new[] { view.campRenderer0!, view.campRenderer1!, view.campRenderer2! };

        // No frame runs between the two calls, so the second click meets the overlay in the state
        // the first one left.
        cards[1].BuyThis();
        cards[2].BuyThis();

        Assert.Equal(["camp1"], bought);
        Assert.All(cards, card => Assert.Equal(Larkspire.Ui.UiButtonState.Disabled, card.applyButton!.State));
        Assert.Null(View);
    }

    [Fact]
    public void AClickOnAnEmptyCardOnlyLogs()
    {
        service.Camps = [Camp(0)];
        Open();

        // One camp fills the first card, so the third has no data to buy. The click must leave the
        // overlay open and the first card's button usable.
        View!.campRenderer2!.BuyThis();

        Assert.Empty(bought);
        Assert.Equal([TrainingCampOverlayMediator.EMPTY_CAMP_ERROR], run.Log.Where(entry => entry.Level == GameLogLevel.Error).Select(entry => entry.Text));
        Assert.NotNull(View);
        Assert.True(View!.campRenderer0!.applyButton!.IsEnabled);
    }

    private void Open()
    {
        run.Open.Dispatch(new TrainingCampOverlayParameter());
        // The queue works frame by frame, so the overlay is not expected to exist right after the
        // dispatch.
        run.Frames(5);
    }

    private static TrainingsCampVO Camp(int index) => new()
    {
        id = "camp" + index, trainingsCampId = "camp" + index, stars = index + 1, currency2 = 30, updateTimeStamp = 1,
    };

    private sealed class InstantCamps : ITrainingsCampService
    {
        public List<TrainingsCampVO> Camps { get; set; } = [];

        public int Loads { get; private set; }

        /// <summary>
        /// Calls back before it returns and counts the call, which lets a test prove that opening
        /// loads the camps a single time.
        /// </summary>
        public void LoadTrainingsCamps(Action<List<TrainingsCampVO>> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
        {
            Loads++;
            callback(Camps);
        }

        public void ApplyTrainingsCamp(ClubVO club, TrainingsCampVO trainingsCamp, Action callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
        {
        }

        public void LoadTimeSlots(Action<TrainingsCampTimeSlotsVO> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
        {
        }
    }
}
