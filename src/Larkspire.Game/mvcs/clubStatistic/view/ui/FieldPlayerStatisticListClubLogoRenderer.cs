/*
 * Takes an entry of the league player statistics and passes its club to a linked ClubLogoRenderer.
 * Sorting reads only the club names of the two entries and needs no logo renderer.
 */
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.club;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.clubStatistic.view.ui;

/// <summary>The club logo column of the league player statistics; sorts by club name.</summary>
public class FieldPlayerStatisticListClubLogoRenderer : Behaviour, IRenderer<FieldPlayerStatisticListEntryVO?>, IComparer<FieldPlayerStatisticListEntryVO>
{
    private FieldPlayerStatisticListEntryVO? data;

    public ClubLogoRenderer? logoRenderer;

    public FieldPlayerStatisticListEntryVO? Data
    {
        get => data;
        set
        {
            data = value;
            // A null entry is stored but not handed on, so the logo renderer keeps the club it
            // had.
            if (value is not null && Exists(logoRenderer))
            {
                logoRenderer.Data = value.club;
            }
        }
    }

    public int Compare(FieldPlayerStatisticListEntryVO? x, FieldPlayerStatisticListEntryVO? y) =>
        RowLabelRenderer<FieldPlayerStatisticListEntryVO>.ByName(x?.club?.name, y?.club?.name);
}
