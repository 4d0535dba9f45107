/*
 * Writes one player into the four labels of a list row whenever Data is set; the labels are
 * assigned by the template that builds the row.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.transfer.view;

/// <summary>A row of another club's squad: name, short position, age and strength.</summary>
public class ForeignSquadRowRenderer : Behaviour, IRenderer<FieldPlayerVO?>
{
    private FieldPlayerVO? data;

    public UiLabel? playerName;
    public UiLabel? position;
    public UiLabel? age;
    public UiLabel? strength;

    public FieldPlayerVO? Data
    {
        get => data;
        set
        {
            data = value;
            // Null data blanks all four labels, so a row keeps nothing of the player it showed
            // before.
            Write(playerName, value?.name);
            Write(position, value is null ? null : FieldPlayerUtil.GetShortPosition(value.bestPosition));
            Write(age, value?.age.ToString(CultureInfo.CurrentCulture));
            // Strength is cut down, not rounded: 87.9 shows as 87.
            Write(strength, value is null ? null : ((int)MathF.Floor(value.strength)).ToString(CultureInfo.CurrentCulture));
        }
    }

    private static void Write(UiLabel? label, string? text)
    {
        if (Exists(label))
        {
            label.Text = text ?? string.Empty;
        }
    }
}
