using System.Globalization;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.common.view.ui;

/// <summary>What every dialog does with its texts and buttons: upper-cased headlines and captions, handlers replaced.</summary>
internal static class DialogText
{
    public static string Upper(string? text) => (text ?? string.Empty).ToUpper(CultureInfo.CurrentCulture);

    /// <summary>The upper-cased localised text of a key.</summary>
    public static string Caption(string key) => Upper(Localization.Get(key, true));

    public static void Set(UiLabel? label, string? text)
    {
        if (EngineObject.Exists(label))
        {
            label.Text = text ?? string.Empty;
        }
    }

    /// <summary>Replaces the button's click handlers, so showing again re-targets rather than adds.</summary>
    public static void OnClick(UiButton? button, Action action)
    {
        if (EngineObject.Exists(button))
        {
            button.OnClick.Set(action);
        }
    }

    public static void Show(Component? component, bool shown)
    {
        if (EngineObject.Exists(component))
        {
            component.SceneObject.SetActive(shown);
        }
    }

    /// <summary>The dialog object itself catches no clicks: only its buttons do.</summary>
    public static void RemoveOwnCollider(Component dialog) => EngineObject.Destroy(dialog.GetComponent<UiBoxCollider>());
}
