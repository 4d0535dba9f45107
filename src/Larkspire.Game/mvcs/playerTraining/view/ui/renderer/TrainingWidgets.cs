using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.playerTraining.view.ui.renderer;

/// <summary>Shows, fills and labels the optional widgets of the training renderers; an absent widget is skipped.</summary>
internal static class TrainingWidgets
{
    public static void Show(Component? component, bool visible) => Show(component?.SceneObject, visible);

    public static void Show(SceneObject? obj, bool visible)
    {
        if (obj != null && EngineObject.Exists(obj))
        {
            obj.SetActive(visible);
        }
    }

    public static void SetBar(UiProgressBar? bar, float value)
    {
        if (bar != null)
        {
            bar.Value = value;
        }
    }

    public static void SetText(UiLabel? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
