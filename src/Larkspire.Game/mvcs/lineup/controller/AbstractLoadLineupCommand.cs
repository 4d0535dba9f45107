using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.game.model.api;
using com.quorvane.larkspire.mvcs.game.service.api;
using com.quorvane.larkspire.mvcs.lineup.config;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.lineup.controller;

/// <summary>
/// Loads a club's lineup into the lineup model. The reader needs the formation catalogue, so every sequence that
/// runs a lineup load loads the formations first.
/// </summary>
public abstract class AbstractLoadLineupCommand : Command
{
    public const string NO_FORMATIONS_MESSAGE = "Cannot load Lineup before formations are loaded";
    public const string ERROR_PREFIX = "Cannot load lineup:";

    [Inject]
    public ILineupService lineupService { get; set; } = null!;

    [Inject]
    public ILineupModel lineupModel { get; set; } = null!;

    [Inject]
    public IModel<FormationVO> formationModel { get; set; } = null!;

    [Inject]
    public LineupUpdatedSignal lineupUpdatedSignal { get; set; } = null!;

    /// <summary>The club whose lineup is loaded.</summary>
    protected abstract ClubVO? Club { get; }

    public override void Execute()
    {
        if (formationModel.GetAll().Count == 0)
        {
            throw new InvalidOperationException(NO_FORMATIONS_MESSAGE);
        }

        Retain();
        lineupService.LoadLineup(Club, lineup =>
        {
            lineupModel.Add(lineup);
            lineupUpdatedSignal.Dispatch(lineup!);
            Release();
        }, errors =>
        {
            ErrorHandler.LogError(errors, ERROR_PREFIX);
            Fail();
        });
    }
}
