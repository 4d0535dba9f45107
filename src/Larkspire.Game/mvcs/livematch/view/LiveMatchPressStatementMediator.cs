/*
 * Keeps the press statement panel in step with the match: a snapshot's update time switches the
 * loading spinner, while the text itself is asked from the live match model.
 */
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch_3.view;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.livematch.view;

/// <summary>Shows the press statement of the screen's match after every snapshot the screen accepts.</summary>
public class LiveMatchPressStatementMediator : AbstractLiveMatchMediator
{
    [Inject]
    public LiveMatchPressStatementView View { get; set; } = null!;

    public override void UpdateMatchDetail(MatchSnapshotVO snapshot)
    {
        base.UpdateMatchDetail(snapshot);
        if (Exists(View.loader))
        {
            if (snapshot.updateTimeStamp.HasValue)
            {
                View.loader.FinishLoading();
            }
            else
            {
                View.loader.StartLoading();
            }
        }

        PressStatementLoca? statement;
        try
        {
            // A failure here is logged and becomes null, which FillUI shows as two empty labels,
            // so an earlier statement doesn't stay on screen. OutOfMemoryException alone passes on
            // to the caller.
            statement = liveMatchModel.GetStatement();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            GameLog.Exception(e);
            statement = null;
        }

        View.FillUI(statement);
    }
}
