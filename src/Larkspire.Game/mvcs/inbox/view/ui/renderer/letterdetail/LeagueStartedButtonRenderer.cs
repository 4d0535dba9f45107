/*
 * Assigning a letter looks up its first league entity and rebuilds the button row around it; the
 * prefab and that league are dispatched only on the tap.
 */
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.league.model.vo;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;

/// <summary>Opens the league screen of the letter's league.</summary>
public class LeagueStartedButtonRenderer : AbstractLetterDetailRenderer, IInboxInjectable
{
    public UIDynamicActionButtons? buttons;
    public string label = "letter_inbox_action_league_finished";
    public SceneObject? leagueStartPrefab;

    [Inject("requirePrefabSignal", Optional = true)]
    public Signal<SceneObject?, object?>? RequirePrefabSignal { get; set; }

    public override LetterVO? Data
    {
        get => null;
        set
        {
            // No letter, no league entity or an entity of another class all end as null here, and
            // the button is still set and sends that null on.
            var league = value is null ? null : LetterValues.FirstEntity(value, EntityType.League)?.entity as LeagueVO;
            buttons?.SetActions([new(label, () => RequirePrefabSignal?.Dispatch(leagueStartPrefab, league))]);
        }
    }
}
