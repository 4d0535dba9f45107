/*
 * Plays the part of the training backend without a network. Each method calls its callback before
 * it returns, and the error callbacks are never used. Nothing is stored between calls: the
 * trainings are built anew on each load and the instance list is always empty. Started trainings
 * get their times from GameTimer, and finishing one changes the passed object itself.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.playerTraining.model.vo;
using com.quorvane.larkspire.mvcs.playerTraining.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.playerTraining.service.mock;

/// <summary>
/// Offline training: three built-in trainings with a tier for every position, so their progress can be shown;
/// trainings run on the device clock and the fourth slot opens until the next match, or for an hour.
/// </summary>
public class MockFieldPlayerTrainingService : IFieldPlayerTrainingService
{
    /// <summary>
    /// In ms: a finished training blocks its slot for another 20 seconds.
    /// </summary>
    public const long UNLOCK_DELAY = 20_000;
    /// <summary>
    /// One hour in ms.
    /// </summary>
    public const long PAID_WINDOW_WITHOUT_MATCH = 3_600_000;

    /// <summary>
    /// The place in the array equals tierId, and Training picks tiers by that place, so keep the
    /// order. The bands join without a gap: one ends at 60 per cent and the next starts there.
    /// </summary>
    private static readonly TrainingsTierVO[] Tiers =
    [
        new() { id = ObjectId.FromString("low"), name = "low", tierId = 0, factor = 3, from = 0, to = 60 },
        new() { id = ObjectId.FromString("mid"), name = "mid", tierId = 1, factor = 2, from = 60, to = 85 },
        new() { id = ObjectId.FromString("high"), name = "high", tierId = 2, factor = 1, from = 85, to = 100 },
    ];

    /// <summary>
    /// Both models are optional; without either, no next match may be found and the paid window
    /// falls back to an hour.
    /// </summary>
    [Inject(Optional = true)]
    public IMatchModel? matchModel { get; set; }

    [Inject(Optional = true)]
    public IClubModel? clubModel { get; set; }

    public void LoadTrainings(Action<List<TrainingVO>, long> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        // Durations are in ms, so 10 seconds twice and 5 seconds once; the last number picks the
        // tier. The 0 means no lock before a match.
        callback([Training("Muckibude", 10_000, 0), Training("Stretching", 10_000, 1), Training("Wellness", 5_000, 2)], 0);
    }

    public void LoadTiers(Action<List<TrainingsTierVO>> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        // Copies the array into a new list, so a caller may change the list; the tier objects in
        // it stay shared.
        callback([.. Tiers]);
    }

    public void LoadTrainingInstances(Action<List<TrainingInstanceVO>> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        callback([]);
    }

    public void StartTraining(TrainingVO training, FieldPlayerVO fieldPlayer, byte slot, Action<TrainingInstanceVO> callback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(training);
        ArgumentNullException.ThrowIfNull(callback);
        var now = GameTimer.Now;
        // The id is a random number from 40000 to 49999, as the upper bound is exclusive. A
        // training of 5000 ms started at 100000 ends at 105000.
        callback(new TrainingInstanceVO
        {
            id = ObjectId.FromString(Random.Shared.Next(40_000, 50_000).ToString(CultureInfo.InvariantCulture)),
            startTime = now,
            endTime = now + training.duration,
            slotIndex = slot,
            isFinished = false,
            training = training,
            fieldPlayer = fieldPlayer,
        });
    }

    public void FinishTrainingInstance(TrainingInstanceVO trainingInstance, int usePremium, Action<TrainingInstanceVO> callback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(trainingInstance);
        ArgumentNullException.ThrowIfNull(callback);
        // Gives 0, 1 or 2; the upper bound 3 is exclusive.
        trainingInstance.trainingsSuccess = Random.Shared.Next(0, 3);
        trainingInstance.isFinished = true;
        // Keeps the finished training in GetAllTrainingInstances until the delay has passed.
        trainingInstance.unlockTime = GameTimer.Now + UNLOCK_DELAY;
        callback(trainingInstance);
    }

    public void BuyFourthTrainingSlot(ClubVO club, int useCoins, Action<long> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var now = GameTimer.Now;
        var next = matchModel?.GetNextMatch(clubModel?.MyClub);
        // At 1000000, a match starting at 1500000 gives 1500000. A match that started at 900000,
        // or none at all, gives 4600000.
        callback(next is not null && next.startTime > now ? next.startTime : now + PAID_WINDOW_WITHOUT_MATCH);
    }

    /// <summary>
    /// Every position shares the same tier object. The time stamp is needed, because TrainingModel
    /// does not offer trainings without one.
    /// </summary>
    private static TrainingVO Training(string name, long duration, int tier) => new()
    {
        name = name,
        duration = duration,
        isEnabled = true,
        updateTimeStamp = GameTimer.Now,
        tiersByPosition = Enum.GetValues<FieldPlayerPosition>().ToDictionary(position => position, _ => Tiers[tier]),
    };
}
