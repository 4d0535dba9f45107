using System.Globalization;
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.helpshift;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.reward.service.api;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;
using Larkspire.Platform.Device;

namespace com.quorvane.larkspire.mvcs.common.controller;

/// <summary>
/// Asks a content player once per installation whether they like the game: a yes leads to the store page (and a
/// reward), a no to the help desk. The prompt is marked as shown before the first dialog, whatever the answer.
/// </summary>
public class ValidateAppRatingCommand : Command
{
    public const string LAST_RATING_TIME = "lastRatingTime";
    public const string FORCE_SWITCH = DebugSwitches.CanShowRatingDialog;
    public const string RATE_US_ACTION = "rateUs";
    public const string STORE_LINK = "market://details?id=";
    public const string TRACK_EVENT = "rateUs:{0}:{1}";
    public const string DIALOG_EVENT = "rateUsDialog";

    /// <summary>7 July 2017, 00:00 UTC: accounts made before it are never asked.</summary>
    public const long CUT_OFF = 1_499_385_600_000;

    public const long ONE_DAY = 86_400_000;

    /// <summary>None in an offline run, which binds no analytics service; the steps are then not reported.</summary>
    [Inject(Optional = true)]
    public IAnalyticsService? AnalyticsService { get; set; }

    [Inject]
    public IPlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public IConfigurationModel ConfigurationModel { get; set; } = null!;

    /// <summary>None in an offline run: the rating is then not reported.</summary>
    [Inject(Optional = true)]
    public IRewardService? RewardService { get; set; }

    [Inject]
    public ITutorialModel TutorialModel { get; set; } = null!;

    [Inject]
    public IUiMessageFactory MessageFactory { get; set; } = null!;

    /// <summary>The store page the host offers; none when it offers none.</summary>
    [Inject(Optional = true)]
    public IStorePage? StorePage { get; set; }

    public int locaIndex { get; private set; } = -1;

    public override void Execute()
    {
        locaIndex = -1;
        if (!DebugSwitches.IsOn(FORCE_SWITCH) && !CanShowRating())
        {
            return;
        }

        LocalPreferences.Store.SetString(LAST_RATING_TIME, DeviceTime.LocalNow.ToString(CultureInfo.CurrentCulture));
        Retain();
        ShowLikeUs();
    }

    public bool CanShowRating()
    {
        var player = PlayerModel.MyPlayer;
        return player is not null
            && string.IsNullOrEmpty(LocalPreferences.Store.GetString(LAST_RATING_TIME))
            && player.showAppRating
            && TutorialModel.tutorialInstance?.isFinished == true
            && player.creationTimeInMilliseconds > CUT_OFF
            && GameTimer.Now - (double)player.creationTimeInMilliseconds > ConfigurationModel.ApplyGameSpeed(ONE_DAY);
    }

    /// <summary>Any of the variants, the last included.</summary>
    public static int DrawIndex(int variants, SeededRandom random) => random.Next(0, Math.Max(variants, 1));

    private void ShowLikeUs()
    {
        Track("showLikeUs");
        var texts = GetText("dialog_like_us");
        Show(texts.body, texts.headline, texts.yes, texts.no, ShowRateUsPositive, ShowRateUsNegative, true);
    }

    private void ShowRateUsPositive()
    {
        Track("showRateUsPositive");
        var texts = GetText("dialog_rate_us");
        Show(texts.body, texts.headline, texts.yes, texts.no, ToStore, () => OnCancel("cancelPositiveRateUs"), true);
    }

    private void ShowRateUsNegative()
    {
        Track("showRateUsNegative");
        Show(Text("dialog_rating_negative_body"), Text("dialog_rating_negative_headline"), null, null, ToFeedback,
            () => OnCancel("cancelNegativeRateUs"), false);
    }

    private void ToStore()
    {
        Track("toStore");
        if (RewardService is null)
        {
            Release();
        }
        else
        {
            RewardService.OnRewardedAction(RATE_US_ACTION, Release, _ => Release());
        }

        StorePage?.Open(STORE_LINK + GameBuildSettings.StoreIdentifier);
    }

    private void ToFeedback()
    {
        Track("toFeedBack");
        Release();
        HelpShiftWrapper.ShowConversation();
    }

    private void OnCancel(string step)
    {
        Track(step);
        Release();
    }

    // A scene without a message factory shows nothing; the command then has nothing left to wait for.
    private void Show(string body, string headline, string? yes, string? no, Action confirm, Action cancel, bool isRewardAction)
    {
        if (MessageFactory.ShowDefaultDecisionMessage(body, headline, yes, no, confirm, cancel, isRewardAction) is null)
        {
            Release();
        }
    }

    private (string body, string headline, string yes, string no) GetText(string key) =>
        (Variant(key + "_body"), Variant(key + "_headline"), key + "_yes", key + "_no");

    private string Variant(string key)
    {
        var parts = Text(key).Split('#');
        if (locaIndex < 0)
        {
            locaIndex = DrawIndex(parts.Length, new SeededRandom());
        }

        return (locaIndex < parts.Length ? parts[locaIndex] : parts[0]).Trim();
    }

    private static string Text(string key) => Localization.Get(key) ?? key;

    private void Track(string step)
    {
        AnalyticsService?.SendDesignEvent(string.Format(CultureInfo.InvariantCulture, TRACK_EVENT, locaIndex, step), 1f);
        AnalyticsService?.SendDesignEvent(DIALOG_EVENT, new Dictionary<string, object> { ["step"] = step, ["locaIndex"] = locaIndex });
    }
}
