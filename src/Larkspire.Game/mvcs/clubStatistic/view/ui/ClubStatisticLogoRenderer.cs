/*
 * Passes the club of the row it is given to a separate ClubLogoRenderer, which
 * ClubStatisticTemplate links when it builds the row.
 */
using com.quorvane.larkspire.mvcs.clubStatistic.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.club;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.clubStatistic.view.ui;

/// <summary>The logo column: hands the row's club to the template's logo renderer; sorts by club name.</summary>
public class ClubStatisticLogoRenderer : Behaviour, IRenderer<ClubStatisticVO?>, IComparer<ClubStatisticVO>
{
    private ClubStatisticVO? data;

    public ClubLogoRenderer? logoRenderer;

    public ClubStatisticVO? Data
    {
        get => data;
        set
        {
            data = value;
            // Without a linked logo renderer the row is only stored. A null row hands on a null
            // club, so the previous row's club is not kept.
            if (Exists(logoRenderer))
            {
                logoRenderer.Data = value?.club;
            }
        }
    }

    public int Compare(ClubStatisticVO? x, ClubStatisticVO? y) => RowLabelRenderer<ClubStatisticVO>.ByName(x?.club?.name, y?.club?.name);
}
