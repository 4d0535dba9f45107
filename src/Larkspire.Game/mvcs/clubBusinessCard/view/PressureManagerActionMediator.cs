/*
 * Handles the click on the card's pressure button. The club arrives through clubSetSignal and is
 * kept in clubVO; OnClick passes it to Check and shows either the refusal's dialog or a decision
 * dialog that names the cost. The action is dispatched only from the callback given to that
 * decision dialog. Check itself only reads the models and the club, so it can be called without
 * side effects on them.
 */
using com.quorvane.larkspire.mvcs.club.config;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.config;
using com.quorvane.larkspire.mvcs.managerSkills.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.clubBusinessCard.view;

/// <summary>
/// Checks on the device whether the card's club may be put under pressure, refusing with a dialog that says why,
/// and otherwise asks before spending the points.
/// </summary>
public class PressureManagerActionMediator : Mediator
{
    /// <summary>
    /// Used bare, this stem gives the keys of the decision dialog; with a suffix, those of a
    /// refusal.
    /// </summary>
    private const string Prefix = "increase_pressure_on_other_club_for_manager_points";

    /// <summary>The body and headline key stems of each refusal.</summary>
    public static readonly IReadOnlyDictionary<PressureCheck, string> RefusalKeys = new Dictionary<PressureCheck, string>
    {
        [PressureCheck.IsNpc] = Prefix + "_is_npc",
        [PressureCheck.IsOwnClub] = Prefix + "_is_own_club",
        [PressureCheck.SeasonIsNull] = Prefix + "_season_is_null",
        [PressureCheck.IsWrongLeague] = Prefix + "_is_wrong_league",
        [PressureCheck.AlreadyUsed] = "manager_actions_generic_already_used",
        [PressureCheck.WithoutManagerPoints] = Prefix + "_without_manager_points",
    };

    /// <summary>
    /// Kept so that OnRemove takes off the very delegate that OnRegister added.
    /// </summary>
    private UiEventDelegate? clickHandler;

    [Inject]
    public IUiMessageFactory MessageFactory { get; set; } = null!;

    [Inject]
    public PressureManagerActionView view { get; set; } = null!;

    [Inject]
    public ApplyManagerActionSignal applyManagerActionSignal { get; set; } = null!;

    [Inject]
    public ClubSetSignal clubSetSignal { get; set; } = null!;

    [Inject]
    public IClubModel ClubModel { get; set; } = null!;

    [Inject]
    public IManagerActionModel ManagerActionModel { get; set; } = null!;

    [Inject]
    public IPlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public ILeagueModel LeagueModel { get; set; } = null!;

    [Inject]
    public ISeasonModel SeasonModel { get; set; } = null!;

    /// <summary>
    /// Null until a club is set, and again when the card gets none; a click then does nothing.
    /// </summary>
    public ClubVO? clubVO { get; private set; }

    public override void OnRegister()
    {
        base.OnRegister();
        clubSetSignal.AddListener(OnClubSet);
        clickHandler = UiEventDelegate.Bind(this, nameof(OnClick), m => m.OnClick());
        view.pressureManagerActionButton?.OnClick.Add(clickHandler);
    }

    public override void OnRemove()
    {
        clubSetSignal.RemoveListener(OnClubSet);
        if (clickHandler is not null)
        {
            view.pressureManagerActionButton?.OnClick.Remove(clickHandler);
        }

        base.OnRemove();
    }

    public void OnClick()
    {
        if (clubVO is not { } club)
        {
            return;
        }

        var check = Check(club, out var cost);
        if (check != PressureCheck.None)
        {
            // Each refusal needs an entry in RefusalKeys, or this lookup throws; a new
            // PressureCheck value must be added there too. IsNpc, for example, reads the body key
            // that starts with "dialog_body_" and ends in "_is_npc".
            var key = RefusalKeys[check];
            MessageFactory.ShowDefaultErrorMessage(Localization.Get("dialog_body_" + key) ?? string.Empty, Localization.Get("dialog_headline_" + key) ?? string.Empty, null, false);
            return;
        }

        MessageFactory.ShowDefaultDecisionMessage(
            Localization.Format("dialog_body_" + Prefix, club.name, cost),
            Localization.Get("dialog_headline_" + Prefix) ?? string.Empty,
            null,
            null,
            () => applyManagerActionSignal.Dispatch(ManagerActionType.increasePressureOnOtherClub, club),
            null,
            false);
    }

    /// <summary>The first check that refuses the club, in the table's order, and the action's point cost.</summary>
    public PressureCheck Check(ClubVO club, out int cost)
    {
        // Refusals made before the action's price is known report a cost of 0.
        cost = 0;
        if (club.isNpc)
        {
            return PressureCheck.IsNpc;
        }

        // Ownership is judged by the clubs' players, not by club ids; two missing player ids are
        // equal and count as the own club.
        if (club.player?.id == ClubModel.MyClub?.player?.id)
        {
            return PressureCheck.IsOwnClub;
        }

        // What is tested here is the current league, though the refusal is named after the season.
        if (LeagueModel.Current is not { } league)
        {
            return PressureCheck.SeasonIsNull;
        }

        // A league without a club list counts as empty and refuses. League clubs without a player
        // are skipped, so a missing id cannot match another missing id.
        if (!(league.clubs ?? []).Exists(c => c.player is not null && c.player.id == club.player?.id))
        {
            return PressureCheck.IsWrongLeague;
        }

        // Strictly before: at the very moment the pressure ends, the club can be chosen again.
        if (GameTimer.Now < club.clubUnderPressureUntil)
        {
            return PressureCheck.AlreadyUsed;
        }

        // An action the model does not know is refused like one that cannot be paid, with the cost
        // still 0.
        if (!ManagerActionModel.TryGetPropertyByType(ManagerActionType.increasePressureOnOtherClub, out var property) || property is null)
        {
            return PressureCheck.WithoutManagerPoints;
        }

        // Set before the comparison, so a refusal for lack of points still reports the price. At a
        // price of 50, 49 points are refused and 50 pass; a missing player counts as 0 points.
        cost = property.managerPoints;
        return (PlayerModel.MyPlayer?.mp ?? 0L) < property.managerPoints ? PressureCheck.WithoutManagerPoints : PressureCheck.None;
    }

    private void OnClubSet(ClubVO? club) => clubVO = club;
}
