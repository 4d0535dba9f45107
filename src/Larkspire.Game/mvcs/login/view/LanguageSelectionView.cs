using System.Collections;
using com.quorvane.larkspire.mvcs.settings;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view.ui.com.quorvane.larkspire.util.view.ui;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.login.view;

/// <summary>
/// The language chooser: a list centred on one entry named like a language. Every centred entry is applied and stored
/// at once, so the texts behind it change while the player scrolls; confirming marks the choice as made.
/// </summary>
public class LanguageSelectionView : View
{
    public const string LANGUAGE_SELECTED = "LANGUAGE_SELECTED";

    public UiCenterOnChild? centerOnChild { get; set; }

    /// <summary>The scene object of the whole chooser.</summary>
    public SceneObject? languageSelector { get; set; }

    public Signal<string> confirmLanguageSelectionSignal { get; } = new();

    /// <summary>The name of the last centred entry; none until one was centred.</summary>
    public string? selectedLanguage { get; private set; }

    protected override void Start()
    {
        base.Start();
        StartRoutine(Init());
    }

    /// <summary>Showing the chooser takes the start-up splash away at once, so the chooser is not hidden behind it.</summary>
    public void ShowLanguageSelector(bool show)
    {
        if (languageSelector is null)
        {
            return;
        }

        if (show && FindObjectOfType<UISplashScreen>() is { } splash)
        {
            Destroy(splash.SceneObject);
        }

        languageSelector.SetActive(show);
    }

    public IEnumerator Init()
    {
        if (centerOnChild is null)
        {
            yield break;
        }

        centerOnChild.OnCenter.Add(OnLanguageChange);
        yield return new EndOfFrame();
        var systemLanguage = Application.SystemLanguage.ToString();
        if (centerOnChild.GetComponentsInChildren<UiWidget>().FirstOrDefault(widget => widget.SceneObject.Name == systemLanguage) is { } entry)
        {
            centerOnChild.CenterOn(entry.Transform);
        }
    }

    public void OnLanguageChange(SceneObject languageObject)
    {
        selectedLanguage = languageObject.Name;
        SettingsFacade.Language = selectedLanguage;
    }

    /// <summary>Called by the confirm button.</summary>
    public void OnConfirmLanguageSelection()
    {
        LocalPreferences.Store.SetInt(LANGUAGE_SELECTED, 1);
        confirmLanguageSelectionSignal.Dispatch(selectedLanguage ?? "");
    }
}
