/*
 * Links the formation list to the own club's lineup. A pick in the view arrives at
 * OnFormationSelected, which compares it with the lineup's present formation and dispatches a
 * change request only when they differ. The mediator keeps no lineup of its own and asks the model
 * each time.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.game.model.api;
using com.quorvane.larkspire.mvcs.lineup.config;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.lineup.view;

/// <summary>Offers the catalogue's formations with the lineup's own selected; picking another changes the lineup's formation.</summary>
public class FormationListMediator : Mediator
{
    [Inject]
    public FormationListView view { get; set; } = null!;

    [Inject]
    public IModel<FormationVO> formationModel { get; set; } = null!;

    [Inject]
    public ChangeFormationSignal changeFormationSignal { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public ILineupModel lineupModel { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        // Subscribed before the preselection below, which is harmless: if selecting the lineup's
        // own formation is announced, OnFormationSelected finds the same object and dispatches
        // nothing.
        view.FormationSelected.AddListener(OnFormationSelected);
        if (lineupModel.GetLineupByClub(clubModel.MyClub)?.formation is { } formation)
        {
            view.SelectFormation(formation);
            view.currentFormation = formation.id?.ToString();
        }

        view.Data = formationModel.GetAll();
    }

    public override void OnRemove()
    {
        view.FormationSelected.RemoveListener(OnFormationSelected);
        base.OnRemove();
    }

    public void OnFormationSelected(FormationVO? formation)
    {
        var lineup = lineupModel.GetLineupByClub(clubModel.MyClub);
        if (lineup is null || formation is null)
        {
            // Each flag says whether that value is null: a pick without a lineup logs True for the
            // lineup and False for the formation.
            GameLog.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Cannot select formation. lineup is NULL: {0}. formation is NULL: {1}", lineup is null ? "True" : "False", formation is null ? "True" : "False"));
            return;
        }

        // Compares identity, not ids, so another instance with the same id counts as a change.
        if (!ReferenceEquals(formation, lineup.formation))
        {
            changeFormationSignal.Dispatch(lineup, formation);
        }
    }
}
