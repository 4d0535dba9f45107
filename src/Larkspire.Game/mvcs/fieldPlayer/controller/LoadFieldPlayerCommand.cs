/*
 * Fetches the own club's players from the service and fills the player model before the squad
 * model, so squad listeners find the players already stored. Execute starts the request and keeps
 * the command open; OnLoaded closes it with Release, and OnError ends it through Fail. The signal
 * for the former players goes out first, and nothing here waits for its outcome.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.service.api;
using com.quorvane.larkspire.mvcs.squad.config;
using com.quorvane.larkspire.mvcs.squad.model.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.controller;

/// <summary>
/// Loads the own squad: every player into the player model and announced, then the squad itself announced once.
/// The former players load beside it.
/// </summary>
public class LoadFieldPlayerCommand : LoginStepCommand
{
    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public IFieldPlayerService fieldPlayerService { get; set; } = null!;

    [Inject]
    public IFieldPlayerModel fieldPlayerModel { get; set; } = null!;

    [Inject]
    public SquadUpdatedSignal squadUpdatedSignal { get; set; } = null!;

    [Inject]
    public FieldPlayerUpdatedSignal fieldPlayerUpdatedSignal { get; set; } = null!;

    [Inject]
    public ISquadModel squadModel { get; set; } = null!;

    [Inject]
    public LoadFormerFieldPlayersSignal loadFormerFieldPlayersSignal { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        // Must come before the request: with a null club the service calls OnLoaded, and with it
        // Release, before LoadFieldPlayers returns.
        Retain();
        loadFormerFieldPlayersSignal.Dispatch();
        fieldPlayerService.LoadFieldPlayers(clubModel.MyClub, OnLoaded, OnError);
    }

    private void OnLoaded(List<FieldPlayerVO> players)
    {
        foreach (var player in players)
        {
            // Stored before it is announced, so a listener that looks the player up in the model
            // finds him.
            fieldPlayerModel.Add(player);
            fieldPlayerUpdatedSignal.Dispatch(player);
        }

        // Without an own club there is no squad to hold; the players are still known.
        if (clubModel.MyClub?.id is { } clubId)
        {
            squadModel.Add(players, clubId);
            // Read back by club id, so MySquad is the record the squad model holds.
            squadModel.MySquad = squadModel.GetById(clubId);
            squadUpdatedSignal.Dispatch(squadModel.MySquad!);
        }

        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors) =>
        new ErrorHandler(errors, "Cannot load field players:").Always(Fail).Handle();
}
