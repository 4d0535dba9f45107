using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.seasonSummary.config;
using com.quorvane.larkspire.mvcs.seasonSummary.model.api;
using com.quorvane.larkspire.mvcs.seasonSummary.model.vo;
using com.quorvane.larkspire.mvcs.seasonSummary.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.seasonSummary.controller;

/// <summary>
/// Loads the own club's latest season summary without holding the start-up: the sequence goes on at once and the
/// reply is taken whenever it arrives. A club whose name and logo are still generated, or a run without a season,
/// has none.
/// </summary>
public class LoadLatestSeasonSummaryCommand : Command
{
    public const string ERROR_PREFIX = "Cannot load current season summary";

    [Inject]
    public ISeasonSummaryService SeasonSummaryService { get; set; } = null!;

    [Inject]
    public IClubModel ClubModel { get; set; } = null!;

    [Inject]
    public ISeasonModel SeasonModel { get; set; } = null!;

    [Inject]
    public ISeasonSummaryModel SeasonSummaryModel { get; set; } = null!;

    [Inject]
    public SeasonSummaryUpdatedSignal SeasonSummaryUpdatedSignal { get; set; } = null!;

    public override void Execute()
    {
        if (SeasonModel.Current is null || ClubModel.MyClub is not { isMockClub: false, id: { } clubId })
        {
            return;
        }

        SeasonSummaryService.LoadLatestSeasonSummaryByClubId(clubId, OnLoaded, OnError);
    }

    private void OnLoaded(SeasonSummaryVO? summary)
    {
        SeasonSummaryModel.Latest = summary;
        if (summary is not null)
        {
            SeasonSummaryUpdatedSignal.Dispatch(summary);
        }

        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors) => new ErrorHandler(errors, ERROR_PREFIX).Always(Fail).Handle();
}
