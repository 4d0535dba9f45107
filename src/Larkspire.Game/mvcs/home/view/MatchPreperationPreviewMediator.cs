/*
 * Gathers the two inputs of the preparation tile, the tactic settings for the next match and the
 * own lineup, and passes them to the view, which does the rating. Four update signals lead to the
 * same OnUpdate. It reads everything from the models again, so the handlers can ignore their
 * payloads and the order in which signals arrive does not matter.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.clubPreparation.config;
using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using com.quorvane.larkspire.mvcs.game.model.api;
using com.quorvane.larkspire.mvcs.lineup.config;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.playerTraining.config;
using com.quorvane.larkspire.mvcs.playerTraining.model.vo;
using com.quorvane.larkspire.mvcs.tactic.model.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.home.view;

/// <summary>Recomputes the preparation tile from the models on every lineup, training, club preparation or tactic update.</summary>
public class MatchPreperationPreviewMediator : Mediator
{
    [Inject]
    public MatchPreperationStatePreviewView view { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public IMatchModel matchModel { get; set; } = null!;

    [Inject]
    public ILineupModel lineUpModel { get; set; } = null!;

    [Inject]
    public ITacticSettingsInstanceModel settingsInstanceModel { get; set; } = null!;

    [Inject]
    public LineupUpdatedSignal lineupUpdatedSignal { get; set; } = null!;

    [Inject]
    public TrainingInstanceUpdatedSignal trainingInstanceUpdatedSignal { get; set; } = null!;

    [Inject]
    public ClubPreparationInstanceUpdatedSignal clubPreperationInstanceUpdatedSignal { get; set; } = null!;

    [Inject]
    public TacticSettingsUpdatedSignal tacticSettingsUpdateSignal { get; set; } = null!;

    public override void OnRegister()
    {
        lineupUpdatedSignal.AddListener(OnLineupUpdated);
        trainingInstanceUpdatedSignal.AddListener(OnTrainingUpdated);
        clubPreperationInstanceUpdatedSignal.AddListener(OnPreparationUpdated);
        tacticSettingsUpdateSignal.AddListener(OnTacticsUpdated);
        // Fills the tile once at registration, as the signals only tell of later changes.
        OnUpdate();
    }

    public override void OnRemove()
    {
        lineupUpdatedSignal.RemoveListener(OnLineupUpdated);
        trainingInstanceUpdatedSignal.RemoveListener(OnTrainingUpdated);
        clubPreperationInstanceUpdatedSignal.RemoveListener(OnPreparationUpdated);
        tacticSettingsUpdateSignal.RemoveListener(OnTacticsUpdated);
    }

    /// <summary>
    /// Needs no arguments and keeps no state, so it can be called at any time after injection.
    /// </summary>
    public void OnUpdate()
    {
        var club = clubModel.MyClub;
        // Tactic settings are looked up by match id and club id together. With no next match there
        // is nothing to look up, and the view gets null tactics along with the lineup.
        var tactics = matchModel.GetNextMatch(club) is { } next ? settingsInstanceModel.Get(next.id, club?.id) : null;
        view.SetData(tactics, lineUpModel.GetLineupByClub(club));
    }

    private void OnLineupUpdated(LineupVO lineup) => OnUpdate();

    /// <summary>
    /// Neither training nor club preparation data is passed to the view; these updates just trigger
    /// a new calculation.
    /// </summary>
    private void OnTrainingUpdated(TrainingInstanceVO instance) => OnUpdate();

    private void OnPreparationUpdated(ClubPreparationInstanceVO? instance) => OnUpdate();

    private void OnTacticsUpdated(TacticSettingsInstanceVO settings) => OnUpdate();
}
