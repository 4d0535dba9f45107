/*
 * Resolves the club in up to two steps before opening the requested screen. A club without an id
 * is looked up by its manager, first in the club model and then through the club service;
 * ShowSquad then makes sure its players are held, loading them if needed. Every successful path
 * ends in Open, which releases the command, and every failing one in Fail.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.club.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.fieldPlayer.service.api;
using com.quorvane.larkspire.mvcs.squad.model.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.controller;

/// <summary>
/// Opens a screen about a club once the club and its players are on the device. Failures open nothing and show
/// nothing: the link simply does not react.
/// </summary>
public class ShowSquadByClubCommand : Command
{
    [Inject]
    public ClubVO club { get; set; } = null!;

    [Inject]
    public ContentChangeData request { get; set; } = null!;

    [Inject]
    public IFieldPlayerService fieldPlayerService { get; set; } = null!;

    [Inject]
    public SwitchMenuSignal switchMenuSignal { get; set; } = null!;

    [Inject]
    public ISquadModel squadModel { get; set; } = null!;

    [Inject]
    public IClubService clubService { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    public override void Execute()
    {
        // Retained up front because either load may answer after Execute has returned.
        Retain();
        if (club.id is not null)
        {
            ShowSquad(club);
            return;
        }

        // With neither an id nor a manager there is nothing to look the club up by.
        if (club.player is not { } manager)
        {
            Fail();
            return;
        }

        if (clubModel.GetByPlayerId(manager.id) is { } held)
        {
            ShowSquad(held);
            return;
        }

        clubService.LoadClub(manager, loaded =>
        {
            clubModel.Add(loaded);
            ShowSquad(loaded);
        }, _ => Fail());
    }

    private void ShowSquad(ClubVO target)
    {
        // An empty squad is treated like a missing one and loaded.
        if (squadModel.GetById(target.id) is { Count: > 0 })
        {
            Open(target);
            return;
        }

        fieldPlayerService.LoadFieldPlayers(target, players =>
        {
            squadModel.Add(players, target.id!);
            Open(target);
        }, _ => Fail());
    }

    private void Open(ClubVO target)
    {
        // The resolved club replaces the request's context before the dispatch, since the menu
        // receives this same request object.
        request.contextData = target;
        switchMenuSignal.Dispatch(request);
        Release();
    }
}
