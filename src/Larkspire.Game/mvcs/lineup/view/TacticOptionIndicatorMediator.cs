/*
 * Looks up which option is chosen for one tactic setting in the own club's next match and passes
 * it to the view. Registration, a match start and a tactic settings update all lead to the same
 * refresh, which ignores the signal's payload and reads the models anew. The view supplies the id
 * of the setting to watch.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.lineup.config;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.tactic.model.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.lineup.view;

/// <summary>Hands the indicator its setting's chosen option for the own club's next match whenever it may have changed.</summary>
public class TacticOptionIndicatorMediator : Mediator
{
    [Inject]
    public TacticOptionIndicatorView view { get; set; } = null!;

    [Inject]
    public TacticSettingsUpdatedSignal updateSignal { get; set; } = null!;

    [Inject]
    public IModel<TacticSettingVO> settingsModel { get; set; } = null!;

    [Inject]
    public ITacticSettingsInstanceModel settingsInstanceModel { get; set; } = null!;

    [Inject]
    public IMatchModel matchModel { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public MatchStartedSignal matchStartedSignal { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        matchStartedSignal.AddListener(OnMatchStart);
        updateSignal.AddListener(OnTacticSettingsUpdated);
        Refresh();
    }

    public override void OnRemove()
    {
        matchStartedSignal.RemoveListener(OnMatchStart);
        updateSignal.RemoveListener(OnTacticSettingsUpdated);
        base.OnRemove();
    }

    /// <summary>
    /// A started match can change which match is next, and the chosen options are stored per match,
    /// so the lookup is repeated.
    /// </summary>
    private void OnMatchStart(MatchVO match) => Refresh();

    private void OnTacticSettingsUpdated(TacticSettingsInstanceVO instance) => Refresh();

    private void Refresh()
    {
        var setting = settingsModel.GetById(ObjectId.FromString(view.tacticOptionId));
        // With no known setting or no next match the view is not called, so it keeps whatever it
        // was last given.
        if (setting?.id is null || matchModel.GetNextMatch(clubModel.MyClub) is not { } match)
        {
            return;
        }

        if (settingsInstanceModel.Get(match.id, clubModel.MyClub?.id) is { } instance && instance.settings.TryGetValue(setting.id, out var chosen))
        {
            // The index is the option's position in the setting's own list: 0 for the first, -1 if
            // the chosen option is not in that list.
            view.ShowIndicator(chosen, setting.options.IndexOf(chosen));
        }
    }
}
