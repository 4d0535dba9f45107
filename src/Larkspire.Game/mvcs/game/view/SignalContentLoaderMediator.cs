/*
 * Opens a screen when a league starts or finishes. Both signals end in Open, which takes the
 * matching prefab from the view and dispatches a SwitchMenuSignal with the league attached. The
 * listeners last from OnRegister to OnRemove.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.league.model.vo;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.game.view;

public class SignalContentLoaderMediator : Mediator
{
    [Inject]
    public SignalContentLoaderView view { get; set; } = null!;

    [Inject]
    public StartLeagueSignal leagueStartedSignal { get; set; } = null!;

    [Inject]
    public LeagueFinishedSignal leagueFinishedSignal { get; set; } = null!;

    [Inject]
    public SwitchMenuSignal switchMenuSignal { get; set; } = null!;

    public override void OnRegister()
    {
        leagueStartedSignal.AddListener(OnLeagueStarted);
        leagueFinishedSignal.AddListener(OnLeagueFinished);
    }

    public override void OnRemove()
    {
        leagueStartedSignal.RemoveListener(OnLeagueStarted);
        leagueFinishedSignal.RemoveListener(OnLeagueFinished);
    }

    // The screens show the league they are handed, so it travels as the request's context data.
    private void OnLeagueStarted(LeagueVO league) => Open(view.leagueStartedContextPrefab, league);

    private void OnLeagueFinished(LeagueVO league) => Open(view.leagueFinishedContextPrefab, league);

    private void Open(SceneObject? prefab, LeagueVO league)
    {
        // A prefab left unset on the view switches that event off: no request is sent.
        if (prefab == null)
        {
            return;
        }

        // Kept in a local because the property searches the parents on each read. Without a
        // centring or a centred page, previousSubScreen is an empty string.
        var centring = view.centerOnChild;
        switchMenuSignal.Dispatch(new ContentChangeData
        {
            prefab = prefab,
            contextData = league,
            previousSubScreen = EngineObject.Exists(centring) ? centring.CenteredObject?.Name ?? string.Empty : string.Empty,
        });
    }
}
