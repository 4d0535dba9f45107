/*
 * Turns a board type and an id into a backend request, stores the resulting board in the model and
 * announces it. Execute retains the command, and either OnLoaded releases it or OnError has it
 * fail. For the friends board, a permission check starts beside the load; its answer neither
 * delays nor cancels the board. The time of that check is kept in the local preferences, so it
 * outlives the command.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.api;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.facebook.service.api;
using com.quorvane.larkspire.mvcs.leaderboard.config;
using com.quorvane.larkspire.mvcs.leaderboard.model.api;
using com.quorvane.larkspire.mvcs.leaderboard.model.vo;
using com.quorvane.larkspire.mvcs.leaderboard.service.api;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.leaderboard.controller;

/// <summary>
/// Loads the board of a type by its short code. The friends board also makes sure, once a day, that the social
/// network still grants the friends list, and offers to renew it when it does not.
/// </summary>
public class LoadLeaderBoardCommand : Command
{
    /// <summary>
    /// Renaming this key would lose the stored time, and the next friends load would check again.
    /// </summary>
    public const string PLAYER_PREF_FRIENDS_PERMISSION_TIME = "lastFreindsPermissionCheck";
    public const double FRIENDS_PERMISSION_CHECK_INTERVAL_IN_HOURS = 24.0;
    public const string FRIENDS_PERMISSION = "user_friends";
    public const string ERROR_PREFIX = "Cannot load leaderboard";

    [Inject]
    public LeaderBoardType boardType { get; set; }

    [Inject]
    public ObjectId id { get; set; } = null!;

    [Inject]
    public ILeaderBoardModel leaderBoardModel { get; set; } = null!;

    [Inject]
    public ILeaderBoardService leaderBoardService { get; set; } = null!;

    [Inject]
    public LeaderBoardUpdatedSignal leaderBoardUpdatedSignal { get; set; } = null!;

    [Inject]
    public IPlayerModel playerModel { get; set; } = null!;

    /// <summary>
    /// Null where no such service is bound; the permission check is then skipped.
    /// </summary>
    [Inject(Optional = true)]
    public IFacebookService? facebookService { get; set; }

    [Inject(Optional = true)]
    public IAuthenticationService? authenticationService { get; set; }

    [Inject]
    public IUiMessageFactory MessageFactory { get; set; } = null!;

    public override void Execute()
    {
        // Leaves before Retain, so nothing is loaded or announced and no callback is awaited.
        if (boardType == LeaderBoardType.NONE)
        {
            return;
        }

        // The callbacks may come after Execute has returned, so the command has to be held until
        // one of them ends it.
        Retain();
        if (boardType == LeaderBoardType.FRIENDS)
        {
            CheckFriendsPermission();
            // The friends board uses the global short code; the social request is what narrows the
            // rows to friends.
            leaderBoardService.LoadSocialLeaderBoard("global", OnLoaded, OnError);
            return;
        }

        // LEAGUE with id 5a gives "league.leagueId.5a", and COUNTRY with DE gives
        // "country.country.DE". A player without a location leaves the country part empty.
        leaderBoardService.LoadLeaderBoard(ShortCode(boardType, id, playerModel.MyPlayer?.location?.country), OnLoaded, OnError);
    }

    /// <summary>The board's short code; the country board follows the account's location, not the id.</summary>
    public static string ShortCode(LeaderBoardType type, ObjectId? id, string? country) => type switch
    {
        LeaderBoardType.GLOBAL => "global",
        LeaderBoardType.COUNTRY => "country.country." + country,
        _ => type.ToString().ToLowerInvariant() + "." + type.ToString().ToLowerInvariant() + "Id." + id?.ToString(),
    };

    /// <summary>Whether the permission was asked within the interval; a stored text that is no date counts as never.</summary>
    public static bool AskedRecently(string? stored, DateTime now)
    {
        // RoundtripKind matches the "o" format used for writing, so the time comes back with the
        // kind it was stored with.
        if (string.IsNullOrEmpty(stored)
            || !DateTime.TryParse(stored, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var asked))
        {
            return false;
        }

        // A check at 10:00 blocks until the next day at 09:59; at exactly 10:00 the comparison
        // fails and a new check is due. A stored time in the future, as after the clock was set
        // back, also counts as recent.
        return asked.AddHours(FRIENDS_PERMISSION_CHECK_INTERVAL_IN_HOURS) > now;
    }

    private void CheckFriendsPermission()
    {
        // The pattern also fails for a null player, so a check needs a loaded player linked to the
        // network and a bound service.
        if (playerModel.MyPlayer is not { isFacebookUser: true } || facebookService is null)
        {
            return;
        }

        var store = LocalPreferences.Store;
        var now = DeviceTime.LocalNow;
        if (AskedRecently(store.GetString(PLAYER_PREF_FRIENDS_PERMISSION_TIME, ""), now))
        {
            return;
        }

        // Stored before the answer is known, so a refused or unanswered check also uses up the
        // interval and the dialog does not return on the next load.
        store.SetString(PLAYER_PREF_FRIENDS_PERMISSION_TIME, now.ToString("o", CultureInfo.InvariantCulture));
        var service = facebookService;
        service.CheckPermission(FRIENDS_PERMISSION, (bool granted) =>
        {
            if (granted)
            {
                return;
            }

            var body = Localization.Get("dialog_body_renew_friends_permission", true) ?? "dialog_body_renew_friends_permission";
            var headline = Localization.Get("dialog_headline_renew_friends_permission", true) ?? "dialog_headline_renew_friends_permission";
            // Login runs from the dialog's callback, not right away. Its token goes to the
            // authentication service, or is dropped where none is bound.
            MessageFactory.ShowDefaultDecisionMessage(body, headline, null, null, () => service.Login(
                token => authenticationService?.FacebookConnect(token, false, true, false, null, null), null, true), null, false);
        });
    }

    private void OnLoaded(LeaderBoardVO board)
    {
        // Stored before the dispatch, so listeners that ask the model find the new board with its
        // type and mapping already set.
        leaderBoardModel.Add(board, boardType);
        leaderBoardUpdatedSignal.Dispatch(board);
        Release();
    }

    /// <summary>
    /// Fail is handed to Always so that the retained command also ends when the error itself is one
    /// of the ignored ones.
    /// </summary>
    private void OnError(IReadOnlyDictionary<string, object?> errors) =>
        new ErrorHandler(errors, ERROR_PREFIX)
            .Ignore("currentUser", "NOTSOCIAL")
            .Always(Fail)
            .Handle();
}
