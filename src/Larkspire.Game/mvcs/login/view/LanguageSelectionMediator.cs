/*
 * Decides at registration, from the stored language, whether the player must choose one. With a
 * language stored, the mediator hides the chooser, reports the selection and destroys itself.
 * Otherwise it announces the open chooser, which makes LoginMediator release the loading pacing,
 * and waits for the view's confirm signal.
 */
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.settings;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.login.view;

/// <summary>Opens the chooser only when no language is stored; otherwise it closes it at once.</summary>
public class LanguageSelectionMediator : Mediator
{
    [Inject]
    public LanguageSelectionView View { get; set; } = null!;

    [Inject]
    public LanguageSelectedSignal LanguageSelected { get; set; } = null!;

    [Inject]
    public LanguageSelectionSignal LanguageSelectionSignal { get; set; } = null!;

    public override void OnRegister()
    {
        var show = string.IsNullOrEmpty(SettingsFacade.Language);
        View.ShowLanguageSelector(show);
        if (!show)
        {
            DispatchLanguageSelection();
            Destroy(this);
            return;
        }

        LanguageSelectionSignal.Dispatch();
        View.confirmLanguageSelectionSignal.AddListener(OnLanguageConfirm);
    }

    public override void OnRemove()
    {
        View.confirmLanguageSelectionSignal.RemoveListener(OnLanguageConfirm);
        Resources.UnloadUnusedAssets();
    }

    /// <summary>
    /// The view sends the name of the last centred entry, or an empty string when none was centred.
    /// </summary>
    public void OnLanguageConfirm(string language)
    {
        SettingsFacade.Language = language;
        DispatchLanguageSelection();
    }

    public void DispatchLanguageSelection()
    {
        View.SceneObject.SetActive(false);
        LanguageSelected.Dispatch();
    }
}
