/*
 * Asks the service for the former players of the own club and adds the reply to the same model
 * that holds the current squad. The command stays retained until OnLoaded releases it or OnError
 * fails it, and it announces no player itself.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.controller;

/// <summary>Loads the players who left the own club; records already held stay as they are.</summary>
public class LoadFormerFieldPlayersCommand : Command
{
    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public IFieldPlayerService fieldPlayerService { get; set; } = null!;

    [Inject]
    public IFieldPlayerModel fieldPlayerModel { get; set; } = null!;

    public override void Execute()
    {
        Retain();
        fieldPlayerService.LoadFormerFieldPlayers(clubModel.MyClub, OnLoaded, OnError);
    }

    private void OnLoaded(List<FieldPlayerVO>? players)
    {
        // The list is null when there was no own club, and it is handed to the model unchecked, so
        // Add has to accept null.
        fieldPlayerModel.Add(players);
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors) =>
        new ErrorHandler(errors, "Cannot load former field players:").Always(Fail).Handle();
}
