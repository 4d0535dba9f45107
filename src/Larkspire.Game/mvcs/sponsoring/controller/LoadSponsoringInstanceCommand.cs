using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.sponsoring.controller;

/// <summary>Loads the own club's running contract at login; it moves the loading bar but sends no step event.</summary>
public class LoadSponsoringInstanceCommand : AbstractSponsoringInstanceCommand
{
    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    public override void Execute()
    {
        LoginSequenceProgress.Start(this);
        Retain();
        sponsoringService.LoadSponsoringInstances(clubModel.MyClub?.id, OnSuccess, OnError);
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, "Cannot load sponsoring instances");
        Fail();
    }
}
