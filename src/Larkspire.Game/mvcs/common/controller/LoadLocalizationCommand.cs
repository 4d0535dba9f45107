using com.quorvane.larkspire.mvcs.common.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.controller;

/// <summary>
/// Starts the download of the published localisation table and lets the start-up go on at once; the table replaces
/// the loaded one whenever it arrives, and a failed download leaves the loaded one in use.
/// </summary>
public class LoadLocalizationCommand : LoginStepCommand
{
    [Inject]
    public ILocalizationService locaService { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        locaService.LoadLocalization(
            bytes => Localization.LoadCSV(bytes, false),
            error => GameLog.Error("Faild To Load Localization -> Continue: " + error));
    }
}
