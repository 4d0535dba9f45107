/*
 * Stands in for the club, player and localisation services at once, so that a test sees their
 * requests in one list and controls the order of the answers. SetupClub, SetPlayerName and
 * SendLanguage each write a line to Sent and store their callbacks under a fixed key; Answer and
 * Refuse look the key up and invoke one of them. Members outside a registration throw, so an
 * unexpected call fails loudly.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.club.service.api;
using com.quorvane.larkspire.mvcs.common.service.api;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.player.service.api;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.mvcs.common.controller;

/// <summary>
/// The three services a club registration talks to, holding each request ("club", "player", "language") until the
/// test answers it, in whatever order it likes.
/// </summary>
public sealed class PendingRegistrationBackend : IClubService, IPlayerService, ILocalizationService
{
    /// <summary>
    /// One slot per kind of request: a repeated request overwrites the earlier callbacks. Answering
    /// does not remove the slot, so the same request can be answered again.
    /// </summary>
    private readonly Dictionary<string, (Action Success, Action<IReadOnlyDictionary<string, object?>> Error)> pending = [];

    /// <summary>What was sent, in order.</summary>
    public List<string> Sent { get; } = [];

    public void SetupClub(string clubName, string logoName, string cityName, Color primaryLogoColor, Color secondaryLogoColor, string jerseyName,
        Action<string, string> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        // The quotes make an empty logo, city or jersey name visible in the expected text.
        Sent.Add($"club {clubName} logo '{logoName}' city '{cityName}' {HtmlColor.ToHtmlRGBA(primaryLogoColor)} {HtmlColor.ToHtmlRGBA(secondaryLogoColor)} jersey '{jerseyName}'");
        // The club's success callback takes two names, so it is wrapped to fit the parameterless
        // slot and hands back the club and logo names exactly as they were sent.
        pending["club"] = (() => successCallback(clubName, logoName), errorCallback);
    }

    public void SetPlayerName(string playerName, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        Sent.Add("player " + playerName);
        pending["player"] = (successCallback, errorCallback);
    }

    /// <summary>
    /// The only localisation member that a registration uses here; the download below throws.
    /// </summary>
    public void SendLanguage(string langCode, Action callback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        Sent.Add("language " + langCode);
        pending["language"] = (callback, errorCallback);
    }

    /// <summary>Answers one request: "club", "player" or "language", with "!" in front for an error.</summary>
    public void Answer(string reply)
    {
        // For "!club" the key is "club" and the error callback receives "club refused" under
        // "error"; plain "club" runs the success callback. A request that was never sent has no
        // slot, and the lookup throws.
        var failed = reply.StartsWith('!');
        var (success, error) = pending[reply.TrimStart('!')];
        if (failed)
        {
            error(new Dictionary<string, object?> { ["error"] = reply.TrimStart('!') + " refused" });
            return;
        }

        success();
    }

    /// <summary>Refuses one request with a backend error code.</summary>
    public void Refuse(string request, int errorCode) => pending[request].Error(new Dictionary<string, object?> { ["ErrorCode"] = errorCode });

    /// <summary>
    /// From here on the members only satisfy the three interfaces, and a call to one means the
    /// registration has reached for something it should not need.
    /// </summary>
    public void LoadClub(PlayerVO? player, Action<ClubVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotSupportedException();

    public void LoadClubsByIds(List<string>? clubIds, Action<List<ClubVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotSupportedException();

    public Dictionary<string, ClubVO> GetCachedClubs() => throw new NotSupportedException();

    public void LoadPlayer(Action<PlayerVO> successCallback, Action<string, string?> versionOutDatedCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) => throw new NotSupportedException();

    public void AcceptDsgvo(Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) => throw new NotSupportedException();

    public void LoadFriends(Action<List<PlayerVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotSupportedException();

    public void SetPlayerEmail(string email, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotSupportedException();

    public void LoadSpecialOfferHistory(Action<List<SpecialOfferEntryVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotSupportedException();

    public Dictionary<string, PlayerVO> GetCachedPlayers() => throw new NotSupportedException();

    public void UpdatePlayerOfferHistoryForProduct(ProductVO product, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotSupportedException();

    public void LoadLocalization(Action<byte[]> callback, Action<string> errorCallback) => throw new NotSupportedException();
}
