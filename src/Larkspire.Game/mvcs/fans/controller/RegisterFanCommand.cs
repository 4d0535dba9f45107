/*
 * Checks the injected id, sends it to IFanService and stays retained until the service answers.
 * Success runs Release, which reports the design event before the base lets the command go;
 * failure runs Fail through ErrorHandler. Without an own player or a usable id it returns before
 * Retain and sends nothing.
 */
using System.Text.RegularExpressions;
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.fans.service.api;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.fans.controller;

/// <summary>
/// Registers the own account as a fan of the inviting manager. The id comes from outside the game, so only a
/// well-formed account id other than the own one is sent.
/// </summary>
public partial class RegisterFanCommand : Command
{
    public const string DESIGN_EVENT = "fans:register";

    [Inject]
    public string benificiaryPlayerId { get; set; } = null!;

    [Inject]
    public IPlayerModel playerModel { get; set; } = null!;

    [Inject]
    public IFanService fansService { get; set; } = null!;

    [Inject(Optional = true)]
    public IAnalyticsService? analyticsService { get; set; }

    public override void Execute()
    {
        if (playerModel.MyPlayer is not { } me)
        {
            return;
        }

        // Case is ignored because the pattern accepts both cases: the own id written with AB
        // instead of ab must still count as the own one.
        if (benificiaryPlayerId is null || !AccountId().IsMatch(benificiaryPlayerId)
            || string.Equals(benificiaryPlayerId, me.id?.ToString(), StringComparison.OrdinalIgnoreCase))
        {
            GameLog.Warning("Cannot register fan: not another manager's id.");
            return;
        }

        Retain();
        // Release is itself the success callback, so the override below sends the event.
        fansService.RegisterAsFan(benificiaryPlayerId, Release, OnError);
    }

    public override void Release()
    {
        analyticsService?.SendDesignEvent(DESIGN_EVENT, 1f);
        base.Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors) =>
        new ErrorHandler(errors, "Cannot register fan").Always(Fail).Handle();

    /// <summary>
    /// Exactly 24 hexadecimal digits; 23 digits or a letter such as g do not match.
    /// </summary>
    [GeneratedRegex("^[0-9a-fA-F]{24}$")]
    private static partial Regex AccountId();
}
