using System.Collections;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.settings.view;

/// <summary>
/// The settings screen's language list: it shows the template's entries whose language the loaded table has, centres
/// on the stored language, and from then on switches the game's language to each entry it centres on. The template
/// keeps every entry hidden: the view only ever shows entries.
/// </summary>
public class LanguageSelectionListView : View
{
    public UiCenterOnChild? centerOnChild { get; set; }

    /// <summary>Set once the list has been centred on the stored language; centring before that changes nothing.</summary>
    public bool started { get; private set; }

    protected override void Start()
    {
        base.Start();
        ShowAvailableLanguages();
        if (centerOnChild is null)
        {
            return;
        }

        StartRoutine(CenterOnStoredLanguage());
        centerOnChild.OnCenter.Add(OnCenter);
    }

    public void OnCenter(SceneObject entry)
    {
        if (!started)
        {
            return;
        }

        SettingsFacade.Language = entry.Name;
    }

    private void ShowAvailableLanguages()
    {
        var languages = Localization.knownLanguages ?? [];
        foreach (var sprite in SceneObject.GetComponentsInChildren<UiSprite>(true))
        {
            if (sprite.Transform.Parent?.SceneObject is { } entry && Array.IndexOf(languages, entry.Name) >= 0)
            {
                entry.SetActive(true);
            }
        }

        if (centerOnChild?.SceneObject.GetComponent<UiGrid>() is { } grid)
        {
            grid.Reposition();
        }
    }

    private IEnumerator CenterOnStoredLanguage()
    {
        var stored = SettingsFacade.Language;
        yield return null;
        var entry = SceneObject.GetComponentsInChildren<UiSprite>()
            .Select(sprite => sprite.Transform.Parent?.SceneObject)
            .FirstOrDefault(parent => parent is not null && parent.Name == stored);
        if (entry is not null)
        {
            centerOnChild!.CenterOn(entry.Transform);
        }

        started = true;
    }
}
