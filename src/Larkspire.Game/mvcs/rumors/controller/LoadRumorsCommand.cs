/*
 * Fills the rumour model from the service and announces each rumour. Execute checks its conditions
 * and returns silently if one fails; otherwise it retains the command until OnLoaded releases it
 * or OnError fails it.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.rumors.config;
using com.quorvane.larkspire.mvcs.rumors.model.vo;
using com.quorvane.larkspire.mvcs.rumors.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.rumors.controller;

/// <summary>
/// Loads the realm's rumours for an account older than a day whose club has a realm. No signal runs it: in a
/// running game the pushes fill the store.
/// </summary>
public class LoadRumorsCommand : Command
{
    public const long MinAccountAgeMs = 86_400_000L;

    [Inject]
    public IModel<RumorVO> model { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public IRumorService service { get; set; } = null!;

    [Inject]
    public RumorsUpdatedSignal rumorsUpdatedSignal { get; set; } = null!;

    [Inject]
    public IPlayerModel playerModel { get; set; } = null!;

    public override void Execute()
    {
        // An account created exactly 86,400,000 ms ago is still refused; one millisecond older
        // passes. A missing player, club or realm also ends here, before Retain, so nothing needs
        // releasing.
        if (playerModel.MyPlayer is not { } player || player.creationTimeInMilliseconds >= GameTimer.Now - MinAccountAgeMs
            || clubModel.MyClub?.realmId is not { } realmId)
        {
            return;
        }

        Retain();
        service.LoadRumors(realmId, OnLoaded, OnError);
    }

    private void OnLoaded(List<RumorVO> rumors)
    {
        // The whole list is stored before the first dispatch, so a listener reacting to one rumour
        // can already read the others.
        model.Add(rumors);
        // OfType drops null entries, so no signal carries a null rumour.
        foreach (var rumor in rumors.OfType<RumorVO>())
        {
            rumorsUpdatedSignal.Dispatch(rumor);
        }

        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, "Cannot load rumors");
        Fail();
    }
}
