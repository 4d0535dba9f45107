using System.Globalization;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.home.view.ui.renderer;

/// <summary>Names other players typed, shown on the tiles as they are: markup is off for those labels.</summary>
public static class TileText
{
    public static void PlainUpper(UiLabel? label, string? text)
    {
        if (!EngineObject.Exists(label))
        {
            return;
        }

        label.SupportMarkup = false;
        label.Text = (text ?? string.Empty).ToUpper(CultureInfo.CurrentCulture);
    }
}
