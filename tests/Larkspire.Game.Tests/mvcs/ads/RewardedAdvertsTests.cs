/*
 * Runs the rewarded-advert path with a scripted package that holds each request until a test
 * answers it, so the moment and the kind of result are in the test's hands. What the service and
 * the command do is read from lists: callbacks in heard, attribution events in attribution, design
 * data in the analytics recorder and toasts in a subclass of the service. Each service has Init
 * called before its first ShowAd. Account ages are counted back from GameTimer.Now, and
 * clock.Frames moves time on for work that the service puts off to a later frame.
 */
using com.quorvane.larkspire.mvcs.ads.config;
using com.quorvane.larkspire.mvcs.ads.controller;
using com.quorvane.larkspire.mvcs.ads.model.impl;
using com.quorvane.larkspire.mvcs.ads.service.impl;
using com.quorvane.larkspire.mvcs.ads.util;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.game.model.vo;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.util;
using Larkspire.Platform.Adverts;
using Larkspire.Platform.Common;

namespace Larkspire.Game.Tests.mvcs.ads;

/// <summary>Who is shown rewarded adverts, the advert service over a scripted package, and the command that asks for one.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class RewardedAdvertsTests : IDisposable
{
    /// <summary>
    /// 24 * 60 * 60 * 1000. It has to be a long: 30 * DayMs is 2,592,000,000, which is more than an
    /// int can hold.
    /// </summary>
    private const long DayMs = 86_400_000;

    /// <summary>
    /// A field initialiser, so the clock exists before the constructor builds the service.
    /// GameTimer is static, and the xUnit collection on this class keeps its tests from running in
    /// parallel with others of that collection.
    /// </summary>
    private readonly PinnedGameClock clock = new();
    private readonly RecordingAnalytics analytics = new();
    private readonly List<string> heard = [];
    private readonly List<string> attribution = [];
    private readonly ScriptedAdverts package = new();
    private readonly ToastRecordingAdsService service;

    public RewardedAdvertsTests()
    {
        var tracked = new TrackGameAnalyticsDesignEventSignal();
        // Only the name is kept, so entries here have no value part.
        tracked.AddListener((name, _) => attribution.Add(name));
        service = new ToastRecordingAdsService
        {
            adverts = package, analyticsService = analytics, inAppAdAttributionModel = new InAppAdAttributionModel { trackGameAnalyticsDesignEventSignal = tracked },
        };
        service.Init();
    }

    public void Dispose() => clock.Dispose();

    // Account age in ms before now, VIP points, the advert-free days: whether adverts show.
    [Theory]
    [InlineData(30 * DayMs, 100L, 7L, false)]
    [InlineData(13 * DayMs / 2, 0L, 7L, false)]
    [InlineData(13 * DayMs / 2, 0L, 6L, true)]
    [InlineData(7 * DayMs, 0L, 7L, false)]
    [InlineData(7 * DayMs + 1, 0L, 7L, true)]
    [InlineData(7 * DayMs + 1, 99L, 7L, true)]
    public void AdvertsAreForAccountsBelowSupporterOlderThanTheAdvertFreeDays(long age, long vipPoints, long days, bool shown)
    {
        // The VIP points are carried by currency5. With supporterMinValue at 100, 99 points still
        // show adverts, while 100 hide them even at 30 days of age.
        var player = new PlayerVO { creationTimeInMilliseconds = GameTimer.Now - age, currency5 = vipPoints };

        // The limit is the days argument and not the 30 in Config. It is strict and works in
        // milliseconds: exactly 7 days is still advert-free and one millisecond more is not, and
        // 6.5 days counts as past a limit of 6.
        Assert.Equal(shown, AdsUtil.IsAdToShow(player, Config(), days));
    }

    [Theory]
    [InlineData(AdvertShowResult.Finished, "success", true)]
    [InlineData(AdvertShowResult.Failed, "success", false)]
    [InlineData(AdvertShowResult.Skipped, "failed", false)]
    public void AResultCallsItsCallbackSendsItAndOnlyAFinishedAdvertOffersTheShopLater(AdvertShowResult result, string callback, bool toast)
    {
        // Gives the toast's click a placement to be credited to at the end of the test.
        service.inAppAdAttributionModel.SetInAppAdData(com.quorvane.larkspire.mvcs.ads.model.vo.AdType.lastMatchRewardedVideoAd, com.quorvane.larkspire.util.enums.Currency.none);
        service.ShowAd(() => heard.Add("success"), () => heard.Add("failed"));
        Assert.Empty(heard);

        package.Answer(result);

        // A failed advert calls the success callback just as a finished one does; only a skipped
        // one calls the failed callback.
        Assert.Equal([callback], heard);
        var (name, data) = Assert.Single(analytics.DesignData);
        Assert.Equal((RewardedAdsService.AD_SHOWN_EVENT, result.ToString()), (name, data![RewardedAdsService.RESULT_KEY]));
        // The toast is put off: after one frame there is none yet, and after the second it is
        // there, for a finished advert only.
        clock.Frames(1);
        Assert.Empty(service.Toasts);
        clock.Frames(1);
        Assert.Equal(toast ? 1 : 0, service.Toasts.Count);
        if (!toast)
            return;

        // Runs the click action by hand. No other placement was touched since the start, so the
        // click is credited to the rewarded video.
        service.Toasts[0].OnClick();
        Assert.Contains("inAppAds:clicked:lastMatchRewardedVideoAd:none", attribution);
    }

    // Replacing the first caller's callbacks would leave its spinner on for ever.
    [Fact]
    public void ASecondAdvertBeforeTheFirstResultIsRefusedAndTheFirstCallerHearsItsResult()
    {
        using var log = new LogCapture();
        service.ShowAd(() => heard.Add("first success"), () => heard.Add("first failed"));
        service.ShowAd(() => heard.Add("second success"), () => heard.Add("second failed"));

        // The refused caller hears its failure at once, before the package has answered anything.
        // The later answer then reaches the first caller only, and one Show proves that the second
        // request never got to the package.
        Assert.Equal(["second failed"], heard);
        Assert.Contains(RewardedAdsService.SECOND_AD_REFUSED, log.At(GameLogLevel.Warning));
        package.Answer(AdvertShowResult.Skipped);
        Assert.Equal(["second failed", "first failed"], heard);
        Assert.Equal(1, package.Shows);
    }

    [Fact]
    public void WithoutAnAdvertToShowTheRewardComesAtOnceWithNothingSent()
    {
        // Needs a service of its own, because the shared one sits on a package that reports itself
        // as supported and ready.
        var desktop = new ToastRecordingAdsService
        {
            adverts = new UnsupportedRewardedAdverts(StandInEnvironment.ForEngine(clock.Engine.Engine, new Larkspire.Platform.Common.ScriptedPromptDriver())),
            analyticsService = analytics,
            inAppAdAttributionModel = new InAppAdAttributionModel(),
        };
        desktop.Init();

        desktop.ShowAd(() => heard.Add("success"), () => heard.Add("failed"));
        // One frame more than the two that a toast takes to appear, so an empty list means that
        // none is coming.
        clock.Frames(3);

        Assert.Equal(["success"], heard);
        Assert.Empty(analytics.DesignData);
        Assert.Empty(desktop.Toasts);
    }

    // An account past the advert-free days is shown one; a young one, or a run that binds no advert service, is granted at once.
    [Theory]
    [InlineData(40L, true, "")]
    [InlineData(10L, true, "success")]
    [InlineData(40L, false, "success")]
    public void TheCommandShowsAnAdvertOnlyToAnAccountDueOne(long ageDays, bool bound, string immediate)
    {
        // Config sets 30 advert-free days, so an account of 40 days is due an advert and one of 10
        // days is not.
        var players = new PlayerModel { MyPlayer = new PlayerVO { creationTimeInMilliseconds = GameTimer.Now - ageDays * DayMs } };
        var command = new ShowAdCommand
        {
            callbacks = new ShowAdSignalCallbacks { OnSuccessCallback = () => heard.Add("success"), OnFailedCallback = () => heard.Add("failed") },
            adsService = bound ? service : null,
            configurationModel = new ConfigurationModel { GameConfiguration = Config() },
            playerModel = players,
        };

        command.Execute();

        // An empty string means that no callback has run: the advert was requested and this test
        // never answers it. In the other rows the success callback runs inside Execute and the
        // package sees no request.
        Assert.Equal(immediate, string.Join(",", heard));
        Assert.Equal(immediate.Length == 0 ? 1 : 0, package.Shows);
    }

    private static GameConfigurationVO Config() => new()
    {
        daysWithoutAdsForNPUs = 30,
        vipConfig = new VipConfigurationVO { coolDown = DayMs, supporterMinValue = 100, proMinValue = 500, eliteMinValue = 2000 },
    };

    private sealed class ScriptedAdverts : IRewardedAdverts
    {
        /// <summary>
        /// Null until the first Show, so Answer must follow a Show. Answering does not clear it, so
        /// a second Answer would call the same callback again.
        /// </summary>
        private AdvertShowOptions? pending;

        public int Shows { get; private set; }

        /// <summary>
        /// This and the next two properties are true, so that the service goes on to Show and does
        /// not grant the reward at once, as it does over the unsupported package.
        /// </summary>
        public bool IsSupported => true;

        public bool IsInitialized => true;

        public bool IsReady => true;

        public void Show(AdvertShowOptions options)
        {
            Shows++;
            pending = options;
        }

        public void Answer(AdvertShowResult result) => pending!.ResultCallback(result);
    }

    private sealed class ToastRecordingAdsService : RewardedAdsService
    {
        public List<(string Text, Action OnClick)> Toasts { get; } = [];

        /// <summary>
        /// Keeps the text and the click action in place of showing a toast, so a test can count
        /// toasts and click one itself.
        /// </summary>
        protected override void ShowShopToast(string text, Action onClick) => Toasts.Add((text, onClick));
    }
}
