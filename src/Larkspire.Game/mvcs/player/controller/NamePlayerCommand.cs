/*
 * Renames the own account in the local model first and then at the backend, so the new name shows
 * without waiting for the reply. The command stays retained until the backend answers: success
 * releases it, and an error restores the remembered name and fails it. The language is sent along
 * on the side, without influence on the outcome.
 */
using com.quorvane.larkspire.mvcs.common.service.api;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.player.controller;

/// <summary>Stores the manager name chosen by the player; a refusal puts the previous name back.</summary>
public class NamePlayerCommand : Command
{
    [Inject]
    public string playerName { get; set; } = null!;

    [Inject]
    public IPlayerService playerService { get; set; } = null!;

    [Inject]
    public IPlayerModel playerModel { get; set; } = null!;

    [Inject]
    public ILocalizationService localizationService { get; set; } = null!;

    private string? nameBefore;

    public override void Execute()
    {
        // Thrown before anything is changed or retained, so a call without a loaded account leaves
        // no trace.
        var player = playerModel.MyPlayer ?? throw new InvalidOperationException("The own account is not loaded yet");
        // Must be read before the model call below, or the new name would be remembered as the old
        // one.
        nameBefore = player.displayName;
        playerModel.SetMyDisplayName(playerName);
        Retain();
        // Sends the name as the record holds it after the model call, not the raw input; null goes
        // out as empty text.
        playerService.SetPlayerName(player.displayName ?? "", Release, OnError);
        localizationService.SendLanguage(Localization.language ?? Localization.DefaultLanguage, () => { }, _ => { });
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        playerModel.SetMyDisplayName(nameBefore);
        ErrorHandler.LogError(errors, "Cannot name player");
        Fail();
    }
}
