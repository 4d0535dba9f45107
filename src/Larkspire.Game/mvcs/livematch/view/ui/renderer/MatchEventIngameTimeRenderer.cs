/*
 * Writes a match event's minute into a label cell: assigning Data formats the event's in-game
 * time, and a null event blanks the cell.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.util.view;

namespace com.quorvane.larkspire.mvcs.livematch.view.ui.renderer;

/// <summary>The event's minute rounded up: minute 44.2 reads 45.</summary>
public class MatchEventIngameTimeRenderer : LabelRenderer, IRenderer<MatchEventVO>
{
    /// <summary>
    /// A whole minute stays as it is: 45.0 gives "45." and 45.1 gives "46.".
    /// </summary>
    public static string Minute(float ingameTime) => ((int)MathF.Ceiling(ingameTime)).ToString(CultureInfo.InvariantCulture) + ".";

    public MatchEventVO Data
    {
        get => throw new NotImplementedException("A row renderer only writes its cell.");
        set => SetText(value is null ? string.Empty : Minute(value.ingameTime));
    }
}
