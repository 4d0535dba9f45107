/*
 * Checks the coins, then the club's preparation record, then the match lock, and reports the first
 * obstacle. When the record is at hand, Validate passes it to Evaluate and the answer comes within
 * the call. Otherwise an UpdateWaiter listens for the record, and the answer comes later, from
 * Evaluate or, after ten seconds, from CheckLock alone. Callers must be ready for both timings.
 */
using com.quorvane.larkspire.mvcs.clubPreparation.config;
using com.quorvane.larkspire.mvcs.clubPreparation.model.api;
using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using com.quorvane.larkspire.mvcs.clubPreparation.util;
using com.quorvane.larkspire.mvcs.club.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tutorial.validator;

/// <summary>
/// The club preparation sequence needs 30 coins, no preparation running, one of the three tutorial abilities below
/// 90 and no match lock. A club without a preparation record waits for one; without an update within the time-out
/// it goes on to the lock test.
/// </summary>
public class TutorialSequenceClubPreparationValidator(IInjectionBinder injectionBinder) : AbstractTutorialSequenceValidator(injectionBinder)
{
    /// <summary>
    /// Compared with currency2: exactly 30 is enough, and a missing player counts as 0.
    /// </summary>
    public const long RequiredCoins = 30;
    /// <summary>
    /// The limit itself counts as done: 90 is refused, 89.9 is not.
    /// </summary>
    public const float DoneValue = 90f;

    private static readonly ClubPreparationOption[] TutorialOptions =
        [ClubPreparationOption.shortPassing, ClubPreparationOption.ballPosession, ClubPreparationOption.pressing];

    public override void Validate(Action<string?, string?> callback)
    {
        if ((MyPlayer?.currency2 ?? 0) < RequiredCoins)
        {
            Answer(callback, "dialog_headline_not_enough_currency2_for_tutorual", "dialog_message_not_enough_currency2_skip_tutorial_decision");
            return;
        }

        var club = MyClub;
        var instance = InjectionBinder.GetInstance<IClubPreparationInstanceModel>().Get(club?.id);
        if (instance != null)
        {
            Evaluate(instance, club, callback);
            return;
        }

        var updated = InjectionBinder.GetInstance<ClubPreparationInstanceUpdatedSignal>();
        // This only listens and requests nothing. The club is matched by reference, so an update
        // for another club object is passed over; with no club at all, no update is accepted and
        // the time-out decides.
        UpdateWaiter<ClubPreparationInstanceVO?>.Start(updated.AddListener, updated.RemoveListener,
            update => club != null && update != null && ReferenceEquals(update.club, club),
            update => Evaluate(update, club, callback), () => CheckLock(club, callback), UpdateTimeOutMs);
    }

    /// <summary>
    /// A running preparation is reported before any value is looked at. A null record, or one
    /// without effects, goes straight to the lock test.
    /// </summary>
    private void Evaluate(ClubPreparationInstanceVO? instance, ClubVO? club, Action<string?, string?> callback)
    {
        if (instance != null && !instance.isFinished)
        {
            Answer(callback, "dialog_headline_club_preparation_allready_active", "dialog_headline_club_preparation_allready_active_decision");
            return;
        }

        if (instance?.effects != null)
        {
            foreach (var option in TutorialOptions)
            {
                // One option at the limit is enough to refuse: values of 95, 20 and 10 end here.
                // An option without an effect is passed over.
                if (instance.effects.TryGetValue(option, out var effect) && ClubPreparationUtil.CalculateCurrentValue(instance, effect) >= DoneValue)
                {
                    Answer(callback, "dialog_headline_club_preparation_allready_done", "dialog_headline_club_preparation_allready_done_decision");
                    return;
                }
            }
        }

        CheckLock(club, callback);
    }

    private void CheckLock(ClubVO? club, Action<string?, string?> callback)
    {
        var next = NextMatch(club);
        // Without a configuration the interval is 0, so nothing is locked before the match's start
        // time. With 3,600,000 ms the lock begins 3,500,000 ms before the start, because of the
        // grace time.
        var interval = InjectionBinder.GetInstance<IClubPreparationConfigurationModel>().Config?.preMatchLockedInterval ?? 0;
        if (next == null || !IsLockedBeforeMatch(next, interval))
        {
            callback(null, null);
            return;
        }

        // One key serves as both message and question, so the two texts are the same.
        const string key = "dialog_message_clubpreparation_blocked_before_match_tutorial_decision";
        Answer(callback, key, key);
    }
}
