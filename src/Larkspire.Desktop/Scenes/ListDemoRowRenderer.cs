/*
 * Copies the fields of one list row into four labels whenever a different row object is assigned,
 * which lets a recycled row element be reused for another item.
 */
using System.Globalization;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Desktop.Scenes;

/// <summary>Shows a demo row's number, name, club and rating in the row's labels.</summary>
public sealed class ListDemoRowRenderer : Behaviour, IRenderer<ListDemoRow?>
{
    public UiLabel? number;
    public UiLabel? playerName;
    public UiLabel? club;
    public UiLabel? rating;

    private ListDemoRow? data;

    public ListDemoRow? Data
    {
        get => data;
        set
        {
            // Comparing references is enough because a ListDemoRow cannot change after its
            // construction.
            if (ReferenceEquals(data, value))
            {
                return;
            }

            data = value;
            Show(number, value?.Number.ToString(CultureInfo.CurrentCulture));
            Show(playerName, value?.Name);
            Show(club, value?.Club);
            Show(rating, value?.Rating.ToString(CultureInfo.CurrentCulture));
        }
    }

    private static void Show(UiLabel? label, string? text)
    {
        if (label != null)
        {
            // Null data clears the label, so no text of the previous row remains.
            label.Text = text ?? string.Empty;
        }
    }
}
