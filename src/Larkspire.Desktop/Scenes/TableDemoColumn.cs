/*
 * Turns one FieldPlayerVO into a cell's text and ranks two of them, with kind choosing the value
 * in both cases. Assigning Data writes the label through Text, while Compare uses only its two
 * arguments and kind, not the stored player. Set kind and label before Data, since changing them
 * later does not redraw the cell.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Desktop.Scenes;

/// <summary>A column of the table demo: shows one value of a player and orders players by it.</summary>
public sealed class TableDemoColumn : Behaviour, IRenderer<FieldPlayerVO?>, IComparer<FieldPlayerVO>
{
    public TableDemoColumnKind kind;
    public UiLabel? label;

    private FieldPlayerVO? data;

    public FieldPlayerVO? Data
    {
        get => data;
        set
        {
            data = value;
            if (label != null)
            {
                label.Text = value == null ? string.Empty : Text(value);
            }
        }
    }

    /// <summary>
    /// Null sorts before a player, and two nulls are equal. Names compare ordinally as last name
    /// joined to first name, so Hugo Faro ranks as "FaroHugo" although the cell reads "Hugo Faro".
    /// </summary>
    public int Compare(FieldPlayerVO? x, FieldPlayerVO? y) => (x, y) switch
    {
        (null, null) => 0,
        (null, _) => -1,
        (_, null) => 1,
        _ => kind switch
        {
            TableDemoColumnKind.Name => string.CompareOrdinal(x.lastName + x.firstName, y.lastName + y.firstName),
            TableDemoColumnKind.Position => x.position.CompareTo(y.position),
            TableDemoColumnKind.Age => x.age.CompareTo(y.age),
            TableDemoColumnKind.Strength => x.strength.CompareTo(y.strength),
            TableDemoColumnKind.Potential => x.potential.CompareTo(y.potential),
            TableDemoColumnKind.Form => x.form.CompareTo(y.form),
            _ => x.freshnes.CompareTo(y.freshnes),
        },
    };

    /// <summary>
    /// Freshness has no arm of its own and falls to the last one, where 0.23 becomes "23%".
    /// </summary>
    private string Text(FieldPlayerVO player) => kind switch
    {
        TableDemoColumnKind.Name => player.firstName + " " + player.lastName,
        TableDemoColumnKind.Position => player.position.ToString(),
        TableDemoColumnKind.Age => player.age.ToString(CultureInfo.CurrentCulture),
        TableDemoColumnKind.Strength => player.strength.ToString("0.0", CultureInfo.CurrentCulture),
        TableDemoColumnKind.Potential => player.potential.ToString("0.0", CultureInfo.CurrentCulture),
        TableDemoColumnKind.Form => player.form.ToString("0.00", CultureInfo.CurrentCulture),
        _ => player.freshnes.ToString("0%", CultureInfo.CurrentCulture),
    };
}
