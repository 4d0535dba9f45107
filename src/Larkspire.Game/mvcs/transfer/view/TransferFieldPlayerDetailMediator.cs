/*
 * Decides what the manager may do with the foreign player shown on the transfers screen, and
 * carries it out. SetData is the hub: registration, negotiation updates, scouting updates and an
 * expired countdown lead to it, and it sets the button callbacks or clears them to null. A click
 * on negotiate or direct purchase passes through WillNegotiate, whose checks open a dialog on
 * refusal, and then switches the content to the negotiation. Scouting clicks only dispatch
 * signals; their outcome returns through the listener added in OnRegister. The countdown routine
 * and isScouting follow a running scouting and are cleared together in StopCountdown, also on
 * removal.
 */
using System.Collections;
using System.Globalization;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.relationship.model.api;
using com.quorvane.larkspire.mvcs.relationship.model.vo;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.transfer.config;
using com.quorvane.larkspire.mvcs.transfer.model.api;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.view;

/// <summary>
/// The profile of the foreign player picked on the transfers screen: which of his actions are offered, and the
/// seven checks that decide whether he talks at all, each explaining a refusal in its dialog.
/// </summary>
public class TransferFieldPlayerDetailMediator : AbstractFieldPlayerDetailMediator
{
    /// <summary>
    /// The scout button is offered again only below this level: a finished record at level 2 still
    /// shows it, one at level 3 hides it.
    /// </summary>
    public const int LAST_FP_SCOUTING_LEVEL = 3;
    public const string BuyClickedEvent = "behaviour:foreignfieldplayer:click:buy";
    /// <summary>
    /// The dialog keys are looked up exactly as spelled, "to_old" and "headling" included. A key
    /// that finds no entry reaches the screen as raw text, because Text falls back to the key
    /// itself.
    /// </summary>
    public const string DirectPurchaseBodyKey = "dialog_body_fieldplayer_direct_purchase";
    public const string DirectPurchaseHeadlineKey = "dialog_headline_fieldplayer_direct_purchase";
    public const string TooOldBodyKey = "dialog_body_fieldplayer_cannot_extend_contract_duration_because_he_is_to_old";
    public const string TooOldHeadlineKey = "dialog_header_fieldplayer_to_old";
    public const string LockdownBodyKey = "dialog_foreign_player_locked_for_transfer_body";
    public const string LockdownHeadlineKey = "dialog_player_locked_for_transfer_headline";
    public const string NotSellableBodyKey = "dialog_message_fieldplayer_not_sellable";
    public const string NotSellableHeadlineKey = "dialog_header_fieldplayer_not_sellable";
    public const string InLoanBodyKey = "dialog_foreign_player_in_loan_process_body";
    public const string InLoanHeadlineKey = "dialog_player_in_loan_process_headline";
    public const string EnemiesNamedBodyKey = "dialog_foreign_player_has_enemies_body_template";
    public const string EnemiesBodyKey = "dialog_foreign_player_has_enemies_body";
    public const string EnemiesHeadlineKey = "dialog_foreign_player_has_enemies_headline";
    public const string NoReturnBodyKey = "dialog_foreign_player_wont_switch_to_old_club_body";
    public const string NoReturnHeadlineKey = "dialog_foreign_player_wont_switch_to_old_club_headline";
    public const string CompetitionObsoleteBodyKey = "dialog_body_fieldplayer_ignore_competition_too_high_for_manager_points_obsolete";
    public const string CompetitionObsoleteHeadlineKey = "dialog_headling_fieldplayer_ignore_competition_too_high_for_manager_points_obsolete";
    public const string CompetitionBodyKey = "dialog_body_fieldplayer_competition_too_high";
    public const string CompetitionHeadlineKey = "dialog_header_fieldplayer_competition_too_high";
    public const string CompetitionNoPointsBodyKey = "dialog_body_fieldplayer_ignore_competition_too_high_without_manager_points";
    public const string CompetitionNoPointsHeadlineKey = "dialog_headling_fieldplayer_ignore_competition_too_high_without_manager_points";
    public const string CompetitionForPointsBodyKey = "dialog_body_fieldplayer_ignore_competition_too_high_for_manager_points";
    public const string CompetitionForPointsHeadlineKey = "dialog_headling_fieldplayer_ignore_competition_too_high_for_manager_points";

    [Inject]
    public SwitchMenuSignal switchMenuSignal { get; set; } = null!;

    [Inject]
    public INegotiationModel negotiationModel { get; set; } = null!;

    [Inject]
    public LoadMyNegotiationsSignal loadMyNegotiationsSignal { get; set; } = null!;

    [Inject]
    public NegotiationsUpdatedSignal negotiationsUpdatedSignal { get; set; } = null!;

    [Inject]
    public TrackGameAnalyticsDesignEventSignal trackGameAnalyticsDesignEventSignal { get; set; } = null!;

    [Inject]
    public IPlayerModel playerModel { get; set; } = null!;

    [Inject]
    public ISeasonModel seasonModel { get; set; } = null!;

    [Inject]
    public ILeagueModel leagueModel { get; set; } = null!;

    [Inject]
    public ITransferScoutingModel transferScoutingModel { get; set; } = null!;

    [Inject]
    public ScoutTransferFieldPlayerSignal scoutTransferFieldPlayerSignal { get; set; } = null!;

    [Inject]
    public FinishScoutTransferFieldPlayerSignal finishScoutTransferFieldPlayerSignal { get; set; } = null!;

    [Inject]
    public ScoutedTransferFieldPlayerUpdatedSignal scoutedTransferFieldPlayerUpdatedSignal { get; set; } = null!;

    [Inject]
    public IManagerActionModel managerActionModel { get; set; } = null!;

    [Inject]
    public IConfigurationModel configurationModel { get; set; } = null!;

    [Inject]
    public IRelationshipModel relationshipModel { get; set; } = null!;

    [Inject]
    public IUiMessageFactory messageFactory { get; set; } = null!;

    private readonly CurrencyFormatter currencyFormatter = new();
    /// <summary>
    /// Each check returns true to let the talks go on and false once it has refused, although the
    /// names read as the obstacle: IsLockedDown returns true for a player who is not locked.
    /// </summary>
    private readonly List<Func<FieldPlayerVO, bool>> onNegotiateValidators;
    /// <summary>
    /// The running countdown, or null when none runs; kept so that StopCountdown can end it.
    /// </summary>
    private Routine? countdown;
    /// <summary>
    /// Set when the body of Countdown starts to run, cleared when the countdown expires or is
    /// stopped. SetScoutAction reads it to withhold a second scouting.
    /// </summary>
    private bool isScouting;

    public TransferFieldPlayerDetailMediator()
    {
        // The order decides which dialog appears when several reasons apply. HasTooMuchCompetition
        // has to stay last: its paid way out opens the negotiation straight from the dialog, so a
        // check placed after it would be skipped by a manager who pays.
        onNegotiateValidators = [WillRetire, IsLockedDown, IsNotSellable, IsInLoanProcess, HasEnemiesInMyClub, WontReturnToFormerClub, HasTooMuchCompetition];
    }

    public bool IsScouting => isScouting;

    protected override bool enableMyFieldPlayerFeatures => false;

    public override void OnRegister()
    {
        base.OnRegister();
        View.isMyFieldPlayer = false;
        if (View.foreignActions is { } actions)
        {
            actions.MyClub = ClubModel.MyClub;
            // Without a current season, or a league for it, the list is empty rather than null.
            actions.ClubsInLeague = seasonModel.Current is { } season && leagueModel.GetLeagueBySeasonId(season.id) is { } league ? [.. league.clubs ?? []] : [];
        }

        // The listener is in place before the load is dispatched, so an answer that comes back at
        // once is not missed. SetData runs in between to show the player with the negotiations
        // already held.
        negotiationsUpdatedSignal.AddListener(OnNegotiationsUpdated);
        SetData();
        loadMyNegotiationsSignal.Dispatch();
        scoutedTransferFieldPlayerUpdatedSignal.AddListener(SetData);
        if (View.foreignActions?.priceLabel is { } price)
        {
            price.Text = (transferScoutingModel.TransferScoutingPropertiesVO?.cost ?? 0).ToString(CultureInfo.CurrentCulture);
        }
    }

    public override void OnRemove()
    {
        base.OnRemove();
        negotiationsUpdatedSignal.RemoveListener(OnNegotiationsUpdated);
        scoutedTransferFieldPlayerUpdatedSignal.RemoveListener(SetData);
        // A countdown left running would go on writing to the label and call SetData after the
        // screen is gone.
        StopCountdown();
    }

    /// <summary>The manager's own negotiation about the shown player: the same record, started by the club's account.</summary>
    public NegotiationVO? MyNegotiation()
    {
        if (_fieldPlayer is not { } player)
        {
            return null;
        }

        // The initiator is compared with the id of the club's player account, not with the id of
        // the club. Without an account nothing matches and the result is null.
        var account = ClubModel.MyClub?.player?.id;
        return negotiationModel.GetAll().FirstOrDefault(n => ReferenceEquals(n.fieldPlayer, player) && account is not null && ObjectId.FromString(n.initiatorId) == account);
    }

    /// <summary>
    /// An offer needs a sellable player on top of the direct purchase conditions. The direct
    /// purchase button does not ask for that, so there the IsNotSellable check gives the answer
    /// after the click.
    /// </summary>
    public bool CanSendOffer(NegotiationVO? negotiation) => _fieldPlayer is { isSellable: true } && CanPurchaseDirectly(negotiation);

    /// <summary>
    /// True when no earlier talks stand in the way: there is no negotiation, it holds no club offer
    /// yet, or it has ended. No shown player, or one of the manager's own club, gives false.
    /// </summary>
    public bool CanPurchaseDirectly(NegotiationVO? negotiation)
    {
        if (_fieldPlayer is not { } player || IsMyClubs(player))
        {
            return false;
        }

        if (negotiation?.clubOffer is null)
        {
            return true;
        }

        // A request for a better offer blocks a new start while patience is left. float.Epsilon is
        // the smallest positive float, so the bound of eight of them means zero in practice: a
        // patience of 0 passes, 0.01 does not. States not named here count as still open and give
        // false.
        return negotiation.state switch
        {
            NegotiationState.clubNegotiationAborted or NegotiationState.fieldplayerNegotiationAborted or NegotiationState.finished => true,
            NegotiationState.betterOfferNeeded => MathF.Abs(negotiation.patienceLevel) < 8 * float.Epsilon,
            _ => false,
        };
    }

    /// <summary>Runs the checks in order and stops at the first refusal, which has shown its dialog.</summary>
    public bool WillNegotiate(FieldPlayerVO player)
    {
        foreach (var check in onNegotiateValidators)
        {
            if (!check(player))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The return roll: the player's id and his former clubs' ids seed one draw against the configured chance.</summary>
    public static bool RefusesReturn(FieldPlayerVO player, ObjectId? myClubId, double probabilityToNotComeBack)
    {
        // Only a player whose history contains the manager's club is rolled for; without a history
        // or a club of one's own there is nothing to refuse.
        if (player.clubHistory is not { } history || myClubId is null || !history.Contains(myClubId))
        {
            return false;
        }

        // The draw is seeded from stored ids instead of the clock, so clicking again does not
        // reroll the answer. The seed changes only when the club history does.
        return new SeededRandom(ReturnRollSeed(player)).NextDouble() < probabilityToNotComeBack;
    }

    /// <summary>The first eight hex digits of the player's id and of each former club's, as 32-bit signed values, summed with wrap-around.</summary>
    public static int ReturnRollSeed(FieldPlayerVO player)
    {
        // Addition makes the order of the clubs irrelevant. Ids starting with 00000005 for the
        // player and ffffffff for one club give 5 + (-1) = 4.
        var seed = SeedOf(player.id);
        foreach (var club in player.clubHistory ?? [])
        {
            seed = unchecked(seed + SeedOf(club));
        }

        return seed;
    }

    /// <summary>Strongest first; equal strengths compare as equal, so the order is consistent.</summary>
    public static int ByStrength(FieldPlayerVO first, FieldPlayerVO second) => second.strength.CompareTo(first.strength);

    /// <summary>
    /// Tells whether a strong or very promising player would find too many equals in his position
    /// at the manager's club. Players who are neither star nor top talent never mind, and without
    /// balancing data the rule is off.
    /// </summary>
    public bool IsToMuchCompetition(FieldPlayerVO player)
    {
        if (FieldPlayerModel.balancing is not { } balancing)
        {
            return false;
        }

        // The comparison is strict, so a strength equal to the threshold does not make a star. A
        // player who is both star and top talent is judged by the star table.
        var star = player.strength > balancing.starPlayerStrengthThreshold;
        var topTalent = player.age < balancing.topTalentFieldPlayerMaxAge && player.potential > balancing.topTalentFieldPlayerMinTalent;
        if (!star && !topTalent)
        {
            return false;
        }

        var table = star ? balancing.strongPlayerMaxCompetingPlayerDict : balancing.topTalentMaxCompetingPlayerDict;
        // A position missing from the table gets the limit 0, and since any count is at least 0,
        // such a player always sees too much competition.
        var limit = table is not null && table.TryGetValue(player.bestPosition, out var entry) ? entry : 0;
        var rivals = FieldPlayerModel.GetFieldPlayerByPositionAndClubId(ClubModel.MyClub?.id, player.bestPosition, ByStrength);
        // TakeWhile stops at the first weaker rival, so the count is right only with the strongest
        // first, which is what ByStrength is passed for. For a player of 80 against rivals of 85,
        // 80 and 78 it counts 2; a limit of 2 then means too much, a limit of 3 does not.
        var count = rivals.TakeWhile(rival => rival.strength >= player.strength).Count();
        return count >= limit;
    }

    /// <summary>
    /// Refreshes the whole profile and can be called repeatedly. The base runs first, and the
    /// actions are then worked out from the shown player, his negotiation and his scouting record.
    /// A null callback stands for an action that is not offered.
    /// </summary>
    protected override void SetData()
    {
        base.SetData();
        if (_fieldPlayer is not { } player || View.foreignActions is not { } actions)
        {
            return;
        }

        var negotiation = MyNegotiation();
        actions.Data = player;
        actions.OnNegotiation = CanSendOffer(negotiation) ? OnNegotiate : null;
        SetScoutAction(actions, player);
        SetAccelerateAction(actions, player);
        // Direct purchase is reserved for players scouted to the last level, on top of the
        // negotiation rules.
        actions.OnDirectPurchase = CanPurchaseDirectly(negotiation) && LastScoutingLevelReached(player) ? OnDirectPurchase : null;
        actions.OnManagerAction = null;
        TransferScoutingUtil.SetUnlockables(transferScoutingModel, player.id, View.unlockables, false);
    }

    private void OnNegotiationsUpdated(List<NegotiationVO> negotiations) => SetData();

    private void OnNegotiate(FieldPlayerVO player)
    {
        // Tracked before the checks, so clicks that end in a refusal are counted too.
        trackGameAnalyticsDesignEventSignal.Dispatch(BuyClickedEvent, 1);
        if (WillNegotiate(player))
        {
            OpenNegotiation(player, 0, false);
        }
    }

    private void OnDirectPurchase(FieldPlayerVO player)
    {
        if (!WillNegotiate(player))
        {
            return;
        }

        var question = Format(DirectPurchaseBodyKey, currencyFormatter.Format(player.transferFee), player.lastName);
        // The negotiation opens only from the confirm callback; declining leaves the screen as it
        // is.
        messageFactory.ShowDefaultDecisionMessage(question, Text(DirectPurchaseHeadlineKey), null, null, () => OpenNegotiation(player, 0, true), null, false);
    }

    /// <summary>
    /// Both ways into the negotiation end here. The manager points are 0 unless the manager agreed
    /// to pay for ignoring the competition, and they are only handed on with the setup, not
    /// deducted here.
    /// </summary>
    private void OpenNegotiation(FieldPlayerVO player, int managerPoints, bool directPurchase)
    {
        var setup = new FieldPlayerDetailSetup { state = FieldPlayerDetailState.negotiation, fieldPlayer = player, managerPoints = managerPoints, directPurchase = directPurchase };
        switchMenuSignal.Dispatch(new ContentChangeData { prefab = View.playerDetailTemplate, contextData = setup });
    }

    private void SetScoutAction(UIForeignFieldPlayerActionButtons actions, FieldPlayerVO player)
    {
        var now = GameTimer.Now;
        // A player without a record has not been scouted yet: the button is visible, but gets no
        // callback while a countdown is still marked as running.
        if (!transferScoutingModel.TryGetTransferScoutingVoByFieldPlayerId(player.id, out var record) || record is null)
        {
            Show(actions.scoutButtonContainer, true);
            actions.OnScout = isScouting ? null : Scout;
            return;
        }

        // While a scouting runs the button is hidden, and the accelerate button takes its place.
        var shown = record.IsOver(now) && record.level < LAST_FP_SCOUTING_LEVEL;
        Show(actions.scoutButtonContainer, shown);
        actions.OnScout = shown ? Scout : null;
    }

    private void SetAccelerateAction(UIForeignFieldPlayerActionButtons actions, FieldPlayerVO player)
    {
        if (!transferScoutingModel.TryGetTransferScoutingVoByFieldPlayerId(player.id, out var record) || record is null || !record.IsRunning(GameTimer.Now))
        {
            Show(actions.accelerateScoutButtonContainer, false);
            actions.OnAcceleratedScout = null;
            return;
        }

        Show(actions.accelerateScoutButtonContainer, true);
        actions.OnAcceleratedScout = Accelerate;
        // SetData may come here many times during one scouting. The old routine is stopped first
        // so that a single countdown writes to the label.
        StopCountdown();
        countdown = StartRoutine(Countdown(record, actions));
    }

    /// <summary>
    /// Advances once per frame, updates the remaining time and refreshes the profile when the end
    /// has passed. At exactly the end timestamp it still shows a remaining time of zero; it
    /// finishes on the first later reading.
    /// </summary>
    private IEnumerator Countdown(TransferScoutingVO record, UIForeignFieldPlayerActionButtons actions)
    {
        isScouting = true;
        while (true)
        {
            var now = GameTimer.Now;
            if (record.endTimestamp < now)
            {
                // Both fields are cleared before SetData, which reads isScouting and may start a
                // new countdown. Clearing them afterwards would wipe out the handle of that new
                // routine.
                isScouting = false;
                countdown = null;
                SetData();
                yield break;
            }

            if (actions.cooldownLabel is { } label)
            {
                label.Text = DurationFormatter.Format(record.endTimestamp - now, false);
            }

            yield return null;
        }
    }

    /// <summary>
    /// Can be called with no countdown running; isScouting is reset either way, since a stopped
    /// routine no longer reaches the line that clears it.
    /// </summary>
    private void StopCountdown()
    {
        if (countdown is not null)
        {
            StopRoutine(countdown);
            countdown = null;
        }

        isScouting = false;
    }

    private void Scout(FieldPlayerVO player)
    {
        if (player.id is { } id)
        {
            scoutTransferFieldPlayerSignal.Dispatch(id);
        }
    }

    private void Accelerate(FieldPlayerVO player)
    {
        if (player.id is { } id)
        {
            finishScoutTransferFieldPlayerSignal.Dispatch(id);
        }
    }

    private bool LastScoutingLevelReached(FieldPlayerVO player) =>
        transferScoutingModel.TryGetTransferScoutingVoByFieldPlayerId(player.id, out var record) && record is not null && record.IsLastLevelReached(GameTimer.Now);

    /// <summary>
    /// The same object counts as the same club even without an id. Two different objects need equal
    /// ids, and two missing ids do not make a match.
    /// </summary>
    private bool IsMyClubs(FieldPlayerVO player) => player.club is { } club && ClubModel.MyClub is { } mine && (ReferenceEquals(club, mine) || (club.id is not null && club.id == mine.id));

    /// <summary>
    /// Passes only if more than two years remain before the maximum age: with a maximum of 35 a
    /// player of 32 passes (34 &lt; 35), one of 33 is refused (35 &lt; 35 fails).
    /// </summary>
    private bool WillRetire(FieldPlayerVO player) => player.age + 2 < player.maxAge || Refuse(Format(TooOldBodyKey, player.lastName), TooOldHeadlineKey);

    private bool IsLockedDown(FieldPlayerVO player) => player.transferLockdown < 1 || Refuse(Text(LockdownBodyKey), LockdownHeadlineKey);

    private bool IsNotSellable(FieldPlayerVO player) => player.isSellable || Refuse(Text(NotSellableBodyKey), NotSellableHeadlineKey);

    private bool IsInLoanProcess(FieldPlayerVO player) => !player.inLoanProcess || Refuse(Text(InLoanBodyKey), InLoanHeadlineKey);

    /// <summary>
    /// Looks for the first enmity between the player and somebody in the manager's club, and passes
    /// if there is none.
    /// </summary>
    private bool HasEnemiesInMyClub(FieldPlayerVO player)
    {
        var enmity = relationshipModel.GetByFieldPlayerIdAndClubId(player.id, ClubModel.MyClub?.id).FirstOrDefault(r => r.relationshipType == RelationshipType.enmity);
        if (enmity is null)
        {
            return true;
        }

        var partner = relationshipModel.GetPartner(enmity, player.id);
        // The enemy is named only if the partner is found and carries an update timestamp;
        // otherwise the dialog speaks of enemies without a name.
        var text = partner is { updateTimeStamp: not null } ? Format(EnemiesNamedBodyKey, partner.name) : Text(EnemiesBodyKey);
        return Refuse(text, EnemiesHeadlineKey);
    }

    /// <summary>
    /// A missing transfer configuration counts as a chance of 0.
    /// </summary>
    private bool WontReturnToFormerClub(FieldPlayerVO player) =>
        !RefusesReturn(player, ClubModel.MyClub?.id, configurationModel.TransferConfiguration?.probabilityToNotComeBack ?? 0)
        || Refuse(Text(NoReturnBodyKey), NoReturnHeadlineKey);

    private bool HasTooMuchCompetition(FieldPlayerVO player)
    {
        if (!IsToMuchCompetition(player))
        {
            return true;
        }

        // Too much competition is not always final: when the manager action is available, points
        // can buy the way past it. Even then the check returns false, because the negotiation must
        // wait for the answer in the dialog.
        switch (managerActionModel.GetManagerActionState(ManagerActionType.negotiatePlayerWithCompetition, seasonModel.Current))
        {
            case ManagerActionState.obsolete:
                return Refuse(Format(CompetitionObsoleteBodyKey, player.lastName), CompetitionObsoleteHeadlineKey);
            case ManagerActionState.available:
                OfferCompetitionForPoints(player);
                return false;
            default:
                return Refuse(Format(CompetitionBodyKey, Text(FieldPlayerUtil.ShortPositionKey(player.bestPosition))), CompetitionHeadlineKey);
        }
    }

    // Without a configured price the action cannot be bought: it is refused as if the manager lacked the points.
    private void OfferCompetitionForPoints(FieldPlayerVO player)
    {
        var cost = managerActionModel.TryGetPropertyByType(ManagerActionType.negotiatePlayerWithCompetition, out var property) ? property.managerPoints : (int?)null;
        // Having exactly the price is enough: 5 points cover a cost of 5, 4 do not. A player
        // account that is not loaded counts as 0 points.
        if (cost is null || (playerModel.MyPlayer?.mp ?? 0) < cost)
        {
            Refuse(Format(CompetitionNoPointsBodyKey, player.lastName), CompetitionNoPointsHeadlineKey);
            return;
        }

        messageFactory.ShowDefaultDecisionMessage(Format(CompetitionForPointsBodyKey, player.lastName), Text(CompetitionForPointsHeadlineKey), null, null,
            () => OpenNegotiation(player, cost.Value, false), null, false);
    }

    /// <summary>
    /// The constant false lets a check be written as a condition followed by "|| Refuse(...)", so
    /// the dialog opens only when the condition fails. The text arrives ready to show, while the
    /// headline is still a key.
    /// </summary>
    private bool Refuse(string text, string headlineKey)
    {
        messageFactory.ShowDefaultErrorMessage(text, Text(headlineKey), null, false);
        return false;
    }

    /// <summary>
    /// Reads the id's head as unsigned hex and reinterprets the bits, so 80000000 becomes
    /// -2147483648 instead of overflowing. A shorter text is parsed whole; a missing id or one that
    /// is not hex contributes 0.
    /// </summary>
    private static int SeedOf(ObjectId? id)
    {
        var text = id?.ToString() ?? string.Empty;
        var head = text.Length >= 8 ? text[..8] : text;
        return uint.TryParse(head, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value) ? unchecked((int)value) : 0;
    }

    /// <summary>
    /// A container that is absent or no longer exists is skipped, so a layout may leave it out.
    /// </summary>
    private static void Show(Larkspire.Ui.UiWidget? container, bool shown)
    {
        if (EngineObject.Exists(container))
        {
            container.SceneObject.SetActive(shown);
        }
    }

    private static string Text(string key) => Localization.Get(key) ?? key;

    /// <summary>
    /// If the key has no entry, the key itself serves as the format string; having no placeholders,
    /// it comes out unchanged and the values are dropped.
    /// </summary>
    private static string Format(string key, params object?[] values) => string.Format(CultureInfo.CurrentCulture, Text(key), values);
}
