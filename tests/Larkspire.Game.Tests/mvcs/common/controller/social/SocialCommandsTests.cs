/*
 * Runs the connect and invite commands against scripted collaborators and checks what the player
 * and the views get to notice. The constructor fills an injection binder with the fakes and ties
 * two signals to their commands; a test then scripts the answers, dispatches a signal and reads
 * the recordings. The fakes call back before they return, so a connect flow has ended when
 * Dispatch returns. Login and link calls, open dialogs, analytics events and dispatched signals
 * are each recorded in their own list and compared as text, so order and number count as well as
 * content.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.common.service.api;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.facebook.service.api;
using com.quorvane.larkspire.mvcs.facebook.service.impl;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using Larkspire.Engine;
using Larkspire.Game.Tests.backend.facebook;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;
using Larkspire.Platform.Social;

namespace Larkspire.Game.Tests.mvcs.common.controller.social;

/// <summary>Connecting the account to the social network and inviting friends, as the player sees each outcome.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class SocialCommandsTests : LocalizationFixture
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly InjectionBinder binder = new();
    private readonly SignalCommandBinder commands;
    private readonly ScriptedAuthentication authentication = new();
    private readonly ScriptedDialogs dialogs = new();
    private readonly RecordingAnalytics analytics = new();
    private readonly FakeSocialSdk sdk = new() { IsInitialized = true };
    /// <summary>
    /// Built here and not by the binder, so its update signal has to be handed over by hand.
    /// </summary>
    private readonly PlayerModel playerModel = new() { updateSignal = new PlayerUpdatedSignal() };
    /// <summary>
    /// Names of the outgoing signals in the order they were dispatched, filled by the listeners
    /// that Heard adds.
    /// </summary>
    private readonly List<string> heard = [];

    public SocialCommandsTests()
    {
        // The language is static state, and the expected dialog texts below are the English ones,
        // so it is set before any command runs.
        com.quorvane.larkspire.util.Localization.language = "English";
        playerModel.MyPlayer = new PlayerVO();
        binder.Bind<IAuthenticationService>().ToValue(authentication);
        binder.Bind<IPlayerModel>().ToValue(playerModel);
        binder.Bind<IUiMessageFactory>().ToValue(dialogs);
        binder.Bind<IAnalyticsService>().ToValue(analytics);
        binder.Bind<ISocialNetworkSdk>().ToValue(sdk);
        binder.Bind<IFacebookService>().To<FacebookService>().ToSingleton();
        // The outgoing signals are bound as ready instances that already carry a recording
        // listener, so the commands dispatch the very objects the test listens to.
        binder.Bind<LogoutSignal>().ToValue(Heard(new LogoutSignal(), "logout"));
        binder.Bind<LoadPlayerSignal>().ToValue(Heard(new LoadPlayerSignal(), "loadPlayer"));
        binder.Bind<FacebookConnectFailedSignal>().ToValue(Heard(new FacebookConnectFailedSignal(), "connectFailed"));
        // Both triggering signals are singletons: the object a test gets from the binder must be
        // the one the command binder listens on, or its Dispatch would reach no command.
        binder.Bind<FacebookConnectSignal>().To<FacebookConnectSignal>().ToSingleton();
        binder.Bind<FacebookInviteFriendSignal>().To<FacebookInviteFriendSignal>().ToSingleton();
        commands = new SignalCommandBinder { injectionBinder = binder };
        commands.Bind<FacebookConnectSignal>().To<FacebookConnectCommand>();
        commands.Bind<FacebookInviteFriendSignal>().To<FacebookInviteFriendCommand>();
    }

    public override void Dispose()
    {
        engine.Dispose();
        base.Dispose();
    }

    // The login's error, the link's error: the calls made, the dialog shown, the signals heard.
    [Theory]
    [InlineData(null, null, "socialLogin link:token-1:False:True:False", "info::Your account is now connected to the social network.", "loadPlayer")]
    [InlineData("FBError=UserCanceledFBLogin", null, "socialLogin", "", "connectFailed")]
    [InlineData("FBError=boom", null, "socialLogin", "error::The login to the social network failed. Please try again.", "connectFailed")]
    [InlineData("FBError=boom,errorOnSwitch=ACCOUNT_SWITCH", null, "socialLogin", "error::The login to the social network failed. Please try again.", "connectFailed")]
    [InlineData(null, "errorOnSwitch=ACCOUNT_SWITCH", "socialLogin link:token-1:False:True:False",
        "decision:Switch account?:This social network account belongs to another club. Switch this device to that club?", "connectFailed")]
    [InlineData(null, "accessToken=INVALID", "socialLogin link:token-1:False:True:False", "", "connectFailed")]
    public void EachOutcomeOfTheLoginAndTheLinkTellsThePlayerAndTheViews(string? loginErrors, string? linkErrors, string calls, string dialog, string signals)
    {
        // The answers are set before the dispatch because the fake reads them during the call.
        // With both null the login yields token-1, the link succeeds and loadPlayer follows.
        // ACCOUNT_SWITCH opens the decision dialog only when it comes from the link; among the
        // login's errors it ends in the plain failure dialog. A cancelled login and an invalid
        // access token show no dialog, yet still dispatch connectFailed so that the views learn of
        // it.
        authentication.LoginErrors = Errors(loginErrors);
        authentication.LinkErrors = Errors(linkErrors);

        binder.GetInstance<FacebookConnectSignal>().Dispatch();

        Assert.Equal(calls, string.Join(" ", authentication.Calls));
        // Each dialog becomes kind:headline:message, so a dialog without a headline shows two
        // colons in a row, as in info::Your account. A second dialog would add a | and fail the
        // comparison.
        Assert.Equal(dialog, string.Join("|", dialogs.OpenMessages.Select(d => $"{d.Kind.ToString().ToLowerInvariant()}:{d.Headline}:{d.Message}")));
        Assert.Equal(signals, string.Join(" ", heard));
    }

    [Theory]
    [InlineData(true, "logout")]
    [InlineData(false, "")]
    public void ConfirmingTheSwitchLogsOutAndCancellingKeepsTheAccount(bool confirm, string expected)
    {
        authentication.LinkErrors = Errors("errorOnSwitch=ACCOUNT_SWITCH");
        binder.GetInstance<FacebookConnectSignal>().Dispatch();
        // The refused link has already recorded connectFailed; clearing it leaves only what the
        // answer to the dialog triggers.
        heard.Clear();

        if (confirm)
        {
            // Index 0 is the switch decision, the one dialog this link error opens.
            dialogs.OpenMessages[0].Confirm();
        }
        else
        {
            dialogs.OpenMessages[0].Cancel();
        }

        Assert.Equal(expected, string.Join(" ", heard));
    }

    [Fact]
    public void AnAlreadyLinkedAccountIsToldSoAndNeverReachesTheSocialLogin()
    {
        // A profile id on the player is what marks the account as linked. The other tests leave
        // the id as a new PlayerVO has it, and there the login starts.
        playerModel.MyPlayer!.facebookData.id = "profile-1";

        binder.GetInstance<FacebookConnectSignal>().Dispatch();

        // Not even connectFailed is dispatched here: the command ends with the dialog alone.
        Assert.Empty(authentication.Calls);
        Assert.Empty(heard);
        var dialog = Assert.Single(dialogs.OpenMessages);
        Assert.Equal((ScriptedDialogKind.Error, "Already connected"), (dialog.Kind, dialog.Headline));
    }

    // The invite dialog's answer: the analytics events, with the data of the last one.
    [Theory]
    [InlineData("send", "success", "")]
    [InlineData("cancel", "fail", "cancelled")]
    [InlineData("fail", "fail", "no network")]
    public void TheInviteReportsItsStartAndHowItEnded(string answer, string outcome, string error)
    {
        // The cancel result differs from the send result only in lacking didComplete, so that key
        // alone separates a sent invite from a cancelled one. The last case carries an error text,
        // which has to reach the analytics data unchanged.
        sdk.InviteResult = answer switch
        {
            "send" => new SocialAppInviteResult("", new Dictionary<string, object?> { ["didComplete"] = true }),
            "cancel" => new SocialAppInviteResult("", new Dictionary<string, object?>()),
            _ => new SocialAppInviteResult("no network", new Dictionary<string, object?>()),
        };
        // Opened before the dispatch, since the error line is written while the command runs.
        using var log = new LogCapture();

        binder.GetInstance<FacebookInviteFriendSignal>().Dispatch();

        // Two events mark the start and two the end. Only the third name changes with the outcome;
        // the fourth is the same for success and failure and tells them apart by its data.
        Assert.Equal(["design:facebook:start:invitefriends", "design:facebook.invitefriends.init", $"design:facebook:{outcome}:invitefriends",
            "design:facebook.invitefriends"], analytics.Calls);
        // The last event is the one that carries success and error.
        var data = analytics.DesignData[^1].Data!;
        Assert.Equal(outcome == "success", data["success"]);
        // On success a missing error key and a null value both pass; otherwise the text must
        // match, for example "cancelled".
        Assert.Equal(outcome == "success" ? null : error, data.TryGetValue("error", out var sent) ? sent : null);
        // A cancelled invite is logged as an error too, as "Cannot invite friends: cancelled",
        // while a sent one logs nothing at that level.
        Assert.Equal(outcome == "success" ? [] : ["Cannot invite friends: " + error], log.At(com.quorvane.larkspire.util.GameLogLevel.Error));
    }

    /// <summary>
    /// Turns "FBError=boom,errorOnSwitch=ACCOUNT_SWITCH" into a dictionary of two entries; null
    /// stays null, which the fake takes as success. A pair without an equals sign or a repeated key
    /// throws, so a mistyped test row fails at once.
    /// </summary>
    private static Dictionary<string, object?>? Errors(string? text) => text?.Split(',')
        .Select(pair => pair.Split('='))
        .ToDictionary(pair => pair[0], pair => (object?)pair[1]);

    /// <summary>
    /// Adds the recording listener and returns the same signal, so creating, listening and binding
    /// fit in one expression.
    /// </summary>
    private TSignal Heard<TSignal>(TSignal signal, string name)
        where TSignal : Signal
    {
        signal.AddListener(() => heard.Add(name));
        return signal;
    }
}
