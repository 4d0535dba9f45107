using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.tournament.view.ui.renderer;

/// <summary>One match day of the own group: its two matches and the day's date.</summary>
public class TournamentScheduleListElementRenderer : Behaviour, IRenderer<List<MatchVO>?>
{
    public const string DayFormat = "d.M.";

    public TournamentMatchElementRenderer? match1;
    public TournamentMatchElementRenderer? match2;
    public UiLabel? day;

    private List<MatchVO>? _data;

    public List<MatchVO>? Data
    {
        get => _data;
        set
        {
            _data = value;
            Render(value);
        }
    }

    private void Render(List<MatchVO>? matches)
    {
        // A day of a group of four holds two matches; anything less is kept as it was.
        if (matches is null || matches.Count < 2)
        {
            GameLog.Warning("cannot renderer data, because there are no matches at all or there are no 2 or more matches");
            return;
        }

        if (Exists(match1))
        {
            match1.Data = matches[0];
        }

        if (Exists(match2))
        {
            match2.Data = matches[1];
        }

        if (Exists(day))
        {
            day.Text = DurationFormatter.FormatDate(matches[0].startTime, DayFormat);
        }
    }
}
