/*
 * Checks the training, slot and training instance models directly, without commands or a service.
 * Each test starts from three trainings and an empty staff list, on an engine whose clock is set
 * to a fixed time. The slot model reads its offers from the training model, which in turn looks at
 * the staff model, so hiring someone in a test changes what the slots offer. Limits in time are
 * tried at exactly that moment and one millisecond after it.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.playerTraining.model.impl;
using com.quorvane.larkspire.mvcs.playerTraining.model.vo;
using com.quorvane.larkspire.mvcs.staff.model.impl;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.playerTraining;

/// <summary>
/// GameTimer is reset through a static call, so the shared collection keeps these tests from
/// running in parallel with others of that collection.
/// </summary>
[Collection(nameof(GameTimerTests))]
public sealed class TrainingModelsTests : IDisposable
{
    private const long Now = 1_772_366_400_000;

    /// <summary>
    /// Field initializers run before the constructor body, so the engine already exists when the
    /// timer is reset there.
    /// </summary>
    private readonly HeadlessEngine engine = EngineAt.Millis(Now);
    private readonly EmployeeVO coach = new() { id = "6a0000000000000000000e01" };
    private readonly EmployeeVO analyst = new() { id = "6a0000000000000000000e02" };
    private readonly EmployerInstanceModel staff = new();
    private readonly TrainingModel trainings;
    private readonly TrainingSlotModel slots;

    public TrainingModelsTests()
    {
        GameTimer.ResetForTests();
        trainings = new TrainingModel { employeeInstanceModel = staff };
        slots = new TrainingSlotModel
        {
            trainingModel = trainings,
            PlayerModel = new PlayerModel { MyPlayer = new PlayerVO { id = "6a0000000000000000000a01" } },
        };
        // One training without staff, one that needs either of two people, and one that is filled
        // but disabled. The order added is the order the model lists them in.
        trainings.Add(
        [
            Training("sprint"),
            Training("tactics", coach, analyst),
            new TrainingVO { name = "closed", isEnabled = false, updateTimeStamp = 1f },
        ]);
    }

    public void Dispose()
    {
        GameTimer.ResetForTests();
        engine.Dispose();
    }

    /// <summary>
    /// Leaves isEnabled at its default, which is true, and without staff arguments the required
    /// list is empty.
    /// </summary>
    private static TrainingVO Training(string name, params EmployeeVO[] staffNeeded) =>
        new() { name = name, updateTimeStamp = 1f, requiredEmployees = [.. staffNeeded] };

    /// <summary>
    /// The number of staff already held becomes the last digit of the id, so the first hire ends in
    /// f00. Passing filled as false leaves the time stamp null, like a record known by id alone.
    /// </summary>
    private void Hire(EmployeeVO employee, long endTime, bool fired = false, bool filled = true) => staff.Add(new EmployeeInstanceVO
    {
        id = "6a0000000000000000000f0" + staff.GetAll().Count,
        updateTimeStamp = filled ? 1f : null,
        employee = employee,
        endTime = endTime,
        isFired = fired,
    });

    private string Available() => string.Join(" ", trainings.GetAllAvailableTrainings().Select(training => training.name));

    [Theory]
    [InlineData("no staff", "sprint")]
    [InlineData("the coach", "sprint tactics")]
    [InlineData("the analyst", "sprint tactics")]
    [InlineData("a fired coach", "sprint")]
    [InlineData("a coach whose contract ended now", "sprint")]
    [InlineData("a coach never filled from the backend", "sprint")]
    [InlineData("another coach object", "sprint")]
    public void ATrainingIsOfferedWhenEnabledAndEitherOfItsStaffIsEmployed(string hired, string expected)
    {
        // "no staff" has no case and so hires nobody, which leaves just the training that needs
        // none.
        switch (hired)
        {
            case "the coach": Hire(coach, Now + 1); break;
            case "the analyst": Hire(analyst, Now + 1); break;
            case "a fired coach": Hire(coach, Now + 1, fired: true); break;
            // A contract ending exactly now no longer counts, while the other cases end 1 ms later
            // and are still running.
            case "a coach whose contract ended now": Hire(coach, Now); break;
            case "a coach never filled from the backend": Hire(coach, Now + 1, filled: false); break;
            // The same id in a different object does not count: staff are matched by object, so
            // the training and the contract must share one employee record.
            case "another coach object": Hire(new EmployeeVO { id = coach.id }, Now + 1); break;
        }

        Assert.Equal(expected, Available());
    }

    [Fact]
    public void AnUnknownNameGivesAKeptPlaceholderThatIsNeverOffered()
    {
        // Asking for an unknown name adds a record to the model. It is enabled, but its missing
        // time stamp keeps it from being offered.
        var placeholder = trainings.GetByName("unknown")!;

        Assert.Same(placeholder, trainings.GetByName("unknown"));
        Assert.True(placeholder.isEnabled);
        Assert.Null(placeholder.updateTimeStamp);
        // A null name gives null and adds nothing, as the list of four names below confirms.
        Assert.Null(trainings.GetByName(null));
        Assert.Equal("sprint tactics closed unknown", string.Join(" ", trainings.GetAllTrainings().Select(training => training.name)));
        Assert.Equal("sprint", Available());
    }

    [Fact]
    public void AddingAKnownNameKeepsTheFirstRecord()
    {
        var first = trainings.GetByName("sprint");

        // The second record of the same name is dropped, so references already held to the first
        // stay valid and the count stays at three.
        trainings.Add(Training("sprint"));

        Assert.Same(first, trainings.GetByName("sprint"));
        Assert.Equal(3, trainings.GetAllTrainings().Count);
    }

    [Fact]
    public void TheFourSlotsAreMadeOnceAndOfferedTheAvailableTrainingsAnewOnEveryCall()
    {
        var first = slots.GetTrainingSlots();
        // The hire falls between the two calls: the slots stay the same objects, but their offer
        // grows from sprint alone to sprint and tactics.
        Hire(coach, Now + 1);
        var second = slots.GetTrainingSlots();

        Assert.Same(first, second);
        Assert.Equal(["Free 0", "Free 1", "Free 2", "Premium 3"], second.Select(slot => slot.type + " " + slot.index));
        // All slots share one list of trainings, so a change to it through one slot shows in the
        // others.
        Assert.All(second, slot => Assert.Same(second[0].trainings, slot.trainings));
        Assert.Equal(["sprint", "tactics"], second[3].trainings.Select(training => training.name));
        Assert.Same(second[2], slots.GetTrainingSlot(2));
    }

    [Fact]
    public void StartingFlagsEverySlotAndLinksThePlayerFinishingClearsEveryFlag()
    {
        var player = new FieldPlayerVO();
        var instance = new TrainingInstanceVO { slotIndex = 2, fieldPlayer = player };

        slots.StartTraining(instance);

        Assert.All(slots.GetTrainingSlots(), slot => Assert.True(slot.trainingInstanceIsActive));
        Assert.Same(instance, slots.GetTrainingSlot(2).trainingInstance);
        Assert.Same(player, slots.GetTrainingSlot(2).fieldPlayer);
        Assert.Same(instance, player.trainingInstance);

        // Finishes with a different instance, for slot 0. The flags fall on all slots all the
        // same, and slot 2 keeps its training, because finishing does not unlock.
        slots.FinishTraining(new TrainingInstanceVO { slotIndex = 0 });

        Assert.All(slots.GetTrainingSlots(), slot => Assert.False(slot.trainingInstanceIsActive));
        Assert.Same(instance, slots.GetTrainingSlot(2).trainingInstance);
    }

    [Fact]
    public void UnlockingEmptiesTheSlotAndTheLinkAndThereIsNoFifthSlot()
    {
        // Unlocking a slot that holds no training gives null rather than the slot.
        Assert.Null(slots.UnlockSlot(0));
        var player = new FieldPlayerVO();
        slots.StartTraining(new TrainingInstanceVO { slotIndex = 3, fieldPlayer = player });

        // Index 4 lies just past the last slot, 3, and gives null without an exception.
        Assert.Null(slots.UnlockSlot(4));
        var slot = slots.UnlockSlot(3)!;

        // The slot is returned already emptied, and the player's own link to the training is
        // cleared along with it.
        Assert.Equal((null, null, null), (slot.fieldPlayer, slot.trainingInstance, player.trainingInstance));
    }

    [Fact]
    public void PlacingAndRemovingAPlayerTouchesOnlyThePlayer()
    {
        var slot = slots.GetTrainingSlot(1);
        var player = new FieldPlayerVO();

        // Placing sets only the slot's player; the player gets a training link when a training
        // starts.
        slots.AddFieldPlayerToSlot(player, slot);
        Assert.Same(player, slot.fieldPlayer);
        slots.RemoveFieldPlayerFromSlot(slot);

        Assert.Null(slot.fieldPlayer);
        Assert.Null(player.trainingInstance);
    }

    [Fact]
    public void AFinishedTrainingIsListedOnlyWhileItsSlotIsBlocked()
    {
        var model = new TrainingInstanceModel();
        model.Add(new TrainingInstanceVO { id = "6a0000000000000000000b01", updateTimeStamp = 1f, isFinished = false });
        // The unlock time is exactly now, so the slot counts as free and the training is left out;
        // the next one, 1 ms later, still blocks its slot and is listed.
        model.Add(new TrainingInstanceVO { id = "6a0000000000000000000b02", updateTimeStamp = 1f, isFinished = true, unlockTime = Now });
        model.Add(new TrainingInstanceVO { id = "6a0000000000000000000b03", updateTimeStamp = 1f, isFinished = true, unlockTime = Now + 1 });
        // Creates a record by id alone. Without a time stamp it must appear in neither list.
        model.GetById("6a0000000000000000000b04");

        Assert.Equal(["6a0000000000000000000b01"], model.GetActiveTrainingInstances().Select(instance => instance.id!.ToString()));
        Assert.Equal(["6a0000000000000000000b01", "6a0000000000000000000b03"], model.GetAllTrainingInstances().Select(instance => instance.id!.ToString()));
    }

    /// <summary>
    /// With the account id in the key, two accounts on one device do not share a paid window.
    /// Changing the prefix would lose sight of windows already stored.
    /// </summary>
    [Fact]
    public void ThePaidSlotKeyIsFollowedByTheAccountId() =>
        Assert.Equal("TRAINING_SLOT_PAID6a0000000000000000000a01", slots.PlayerPrefsKey);
}
