/*
 * Runs the login step that fetches the own account through the player service and ends in one of
 * three ways. A loaded account goes into the model first, then out to listeners, the help desk,
 * the special offer triggers and analytics, and the step is released. An outdated app shows the
 * upgrade dialog and fails the step, and a failed request is logged and fails it too. Execute
 * retains the command, so each of these paths has to end it.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.analytics;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.helpshift;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.player.service.api;
using com.quorvane.larkspire.mvcs.shop.model.api;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Platform.Device;

namespace com.quorvane.larkspire.mvcs.player.controller;

/// <summary>
/// Loads the own account and makes it the one <see cref="IPlayerModel.MyPlayer"/>; tells analytics and the help
/// desk who plays, and stops the start-up with the upgrade dialog when the app is too old.
/// </summary>
public class LoadPlayerCommand : LoginStepCommand
{
    public const string STORE_PAGE = "market://details?id=com.quorvane.mirrowdale";

    [Inject]
    public IPlayerService playerService { get; set; } = null!;

    [Inject]
    public IPlayerModel playerModel { get; set; } = null!;

    [Inject]
    public PlayerUpdatedSignal playerUpdatedSignal { get; set; } = null!;

    [Inject]
    public ISpecialOfferTriggerModel specialOfferTriggerModel { get; set; } = null!;


    [Inject]
    public IUiMessageFactory messageFactory { get; set; } = null!;

    /// <summary>The platform's store page; without one the link goes to the engine.</summary>
    [Inject(Optional = true)]
    public IStorePage? storePage { get; set; }

    /// <summary>"nonpaying" up to 0, "whale" above 30, "paying user" between (and for a revenue that is no number).</summary>
    public static string RevenueCategory(float revenue)
    {
        // Exactly 30 is still "paying user". NaN fails both comparisons and so ends there as well.
        if (revenue <= 0)
        {
            return "nonpaying";
        }

        return revenue > 30 ? "whale" : "paying user";
    }

    public override void Execute()
    {
        base.Execute();
        // Retained before the request, because the result comes through callbacks that may run
        // after Execute has returned.
        Retain();
        playerService.LoadPlayer(OnLoaded, ShowUpgradeMessage, OnError);
    }

    /// <summary>
    /// Marks the account's trigger entry as a registration and puts it back into the model. The
    /// moment is the account's creation time, not the present, so repeated logins write the same
    /// value; only the update stamp moves on.
    /// </summary>
    public void AddSpecialOfferTriggerRegistration(PlayerVO player)
    {
        ArgumentNullException.ThrowIfNull(player);
        var trigger = specialOfferTriggerModel.GetById(player.id)!;
        trigger.updateTimeStamp = GameTimer.Now;
        trigger.trigger = SpecialOfferTrigger.registration;
        trigger.when = player.creationTimeInMilliseconds;
        specialOfferTriggerModel.Add(trigger);
    }

    public void ShowUpgradeMessage(string version, string? minVersion)
    {
        // The template takes the minimum version first and the app's version second. The minimum
        // is null when the backend sent none that can be read.
        messageFactory.ShowDefaultErrorMessage(
            Localization.Format("dialog_message_version_outdated_template", minVersion, version),
            Localization.Format("dialog_headline_version_outdated"),
            OpenStorePage, false);
        FailBehindOwnMessage();
    }

    private void OpenStorePage()
    {
        // An injected store page takes precedence; the engine's URL call is only the fallback.
        if (storePage is not null)
        {
            storePage.Open(STORE_PAGE);
            return;
        }

        Application.OpenURL(STORE_PAGE);
    }

    public void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, "Cannot load player");
        Fail();
    }

    private void OnLoaded(PlayerVO player)
    {
        var accountId = player.id!.ToString();
        AnalyticsService?.SetUserId(accountId);
        // The model is set before the signal goes out, so listeners that read MyPlayer already
        // find this account.
        playerModel.MyPlayer = player;
        playerUpdatedSignal.Dispatch(player);

        HelpShiftWrapper.Login(accountId, player.displayName, player.email);
        HelpShiftWrapper.SetMetaData("isPayingUser", player.revenue > 0 ? "yes" : "no");
        HelpShiftWrapper.SetMetaData("revenue", player.revenue);
        // A missing Facebook record, a missing id and an empty id are all reported as "none".
        HelpShiftWrapper.SetMetaData("facebookId", player.facebookData?.id is { Length: > 0 } socialId ? socialId : "none");
        HelpShiftWrapper.AddTag(playerModel.GetPlayerLifetimeCategory(player), true);
        HelpShiftWrapper.AddTag(RevenueCategory(player.revenue), true);
        HelpShiftWrapper.AddTag(Localization.language ?? Localization.DefaultLanguage, true);

        AddSpecialOfferTriggerRegistration(player);
        // Attribution data is fetched only for an account that has none yet, and only when there
        // is an analytics service to receive it.
        if (!player.hasConversionData && AnalyticsService is { } analytics)
        {
            // Data that is no JSON arrives as none; the back-ends take that as an organic install.
            AppsFlyerTrackerCallbacks.LoadConversionData(data => analytics.TrackAttributionData(data!),
                error => GameLog.Error("Cannot load conversion data: " + error));
        }

        AnalyticsService?.SetPlayerSegments(player.segments);
        // The step ends here without waiting for the conversion data, whose callback may come
        // later.
        Release();
    }
}
