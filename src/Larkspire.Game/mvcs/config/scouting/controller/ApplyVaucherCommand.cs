using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.settings.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.config.scouting.controller;

/// <summary>
/// Redeems a voucher code. The backend says why it refused: a used code and an unknown one get their own dialog,
/// anything else (a time-out too) says the code could not be redeemed, so nobody is told a fresh code was used.
/// </summary>
public class ApplyVaucherCommand : Command
{
    public const string ERROR_KEY = "code";
    public const string ALREADY_USED = "ALREADY_USED";
    public const string INVALID = "INVALID";

    [Inject]
    public string vaucherCode { get; set; } = null!;

    [Inject]
    public ISettingsService settingsService { get; set; } = null!;

    [Inject]
    public IUiMessageFactory messageFactory { get; set; } = null!;

    public override void Execute()
    {
        Retain();
        settingsService.ApplyVaucher(vaucherCode, Release, OnError);
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        var reason = errors.TryGetValue(ERROR_KEY, out var value) ? value as string : null;
        var (body, headline) = reason switch
        {
            ALREADY_USED => ("dialog_body_error_vaucher_yet_used", "dialog_body_head_vaucher_yet_used"),
            INVALID => ("dialog_body_error_vaucher_invalid", "dialog_body_head_vaucher_invalid"),
            _ => ("dialog_body_error_vaucher_failed", "dialog_body_head_vaucher_failed"),
        };
        messageFactory.ShowDefaultErrorMessage(Upper(body), Upper(headline), null, false);
        Fail();
    }

    private static string Upper(string key) => (Localization.Get(key) ?? key).ToUpperInvariant();
}
