using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.home;
using com.quorvane.larkspire.mvcs.overlay.config;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using com.quorvane.larkspire.mvcs.seasonSummary.model.api;
using com.quorvane.larkspire.mvcs.seasonSummary.model.vo;
using com.quorvane.larkspire.mvcs.seasonSummary.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.LocalBackend.Developer;

namespace Larkspire.Desktop;

/// <summary>
/// The developer's way to the season summary overlay until its home tile lands: a second after the home screen has
/// opened, the own latest summary (loaded at start-up, or asked for now) is shown in the overlay, which calculates it
/// when it is still open. Without a summary, and with the backend's developer tools, the running season is ended and
/// the summary asked for once more a few seconds later; otherwise it says so in the log and opens nothing.
/// </summary>
internal sealed class SeasonSummaryOpener(DeveloperTools? developer)
{
    public const string NoSummary = "There is no season summary to show: no season of the own club has ended yet.";

    private const int SettleFrames = 60;
    private const int SeasonEndFrames = 150;
    private int seen;
    private bool asked;
    private bool endedSeason;

    public bool Done => asked;

    public void Step()
    {
        if (asked || EngineObject.FindObjectOfType<HomeBootstrap>() is null
            || EngineObject.FindObjectOfType<GameBootstrap>()?.Context is not { } game)
        {
            return;
        }

        if (++seen <= SettleFrames)
        {
            return;
        }

        asked = true;
        var binder = game.injectionBinder;
        if (binder.GetInstance<ISeasonSummaryModel>().Latest is { } latest)
        {
            Open(binder, latest);
            return;
        }

        if (binder.GetInstance<IClubModel>().MyClub?.id is not { } clubId)
        {
            Log.Warning(NoSummary);
            return;
        }

        binder.GetInstance<ISeasonSummaryService>().LoadLatestSeasonSummaryByClubId(clubId, summary =>
        {
            if (summary is null && developer is not null && !endedSeason)
            {
                endedSeason = true;
                developer.EndSeason();
                (asked, seen) = (false, SettleFrames - SeasonEndFrames);
                return;
            }

            if (summary is null)
            {
                Log.Warning(NoSummary);
                return;
            }

            binder.GetInstance<ISeasonSummaryModel>().Latest = summary;
            Open(binder, summary);
        }, errors => ErrorHandler.LogError(errors, NoSummary));
    }

    private static void Open(IInjectionBinder binder, SeasonSummaryVO summary) =>
        binder.GetInstance<OpenOverlaySignal>().Dispatch(new SeasonSummaryOverlayParameter { OverlayDataVO = summary });
}
