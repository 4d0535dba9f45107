using com.quorvane.larkspire.mvcs.common.service.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.settings.controller;

/// <summary>
/// Stores the chosen language on the backend account. The game has switched already; a failed update fails the
/// command without a word, and the game stays in the chosen language.
/// </summary>
public class ChangeLanguageCommand : Command
{
    [Inject]
    public ILocalizationService localizationService { get; set; } = null!;

    [Inject]
    public string languageCode { get; set; } = null!;

    public override void Execute()
    {
        Retain();
        localizationService.SendLanguage(languageCode, Release, _ => Fail());
    }
}
