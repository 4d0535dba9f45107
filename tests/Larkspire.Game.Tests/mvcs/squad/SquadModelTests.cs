/*
 * Checks the squad model's rules for storing squads, adding and removing players, counting the
 * fixed squad and applying a trainings camp. One theory runs a named case per row, each on a fresh
 * model and an engine pinned to a fixed time. A listener collects every squad announced by the
 * update signal, so a case can also prove that nothing was sent.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.squad.config;
using com.quorvane.larkspire.mvcs.squad.model.impl;
using com.quorvane.larkspire.mvcs.squad.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.trainingsCamp.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.squad;

/// <summary>
/// Shares a collection with the other tests that reset the static game timer, so xUnit does not run
/// them at the same time.
/// </summary>
[Collection(nameof(GameTimerTests))]
public sealed class SquadModelTests : IDisposable
{
    private const long Now = 1_772_366_400_000;
    private static readonly ObjectId Club = ObjectId.FromString("6a0000000000000000000c01")!;
    private static readonly ObjectId OtherClub = ObjectId.FromString("6a0000000000000000000c02")!;

    /// <summary>
    /// Created by the initialiser, so the clock already stands at Now when the constructor resets
    /// the game timer.
    /// </summary>
    private readonly HeadlessEngine engine = EngineAt.Millis(Now);
    private readonly SquadUpdatedSignal signal = new();
    private readonly List<SquadVO> announced = [];
    private readonly SquadModel model;

    public SquadModelTests()
    {
        GameTimer.ResetForTests();
        model = new SquadModel { squadUpdatedSignal = signal };
        signal.AddListener(announced.Add);
    }

    public void Dispose()
    {
        GameTimer.ResetForTests();
        engine.Dispose();
    }

    /// <summary>
    /// Equal numbers give equal ids on separate objects, which the lookup by id relies on. The
    /// defaults of 5 leave room to move both ways, and an injury ends 1 ms after the pinned time,
    /// so it still counts as running.
    /// </summary>
    private static FieldPlayerVO Player(int number, long? listedUntil = null, float moral = 5, float form = 5, float freshnes = 5,
        bool injured = false) => new()
    {
        id = "6a00000000000000000001" + number.ToString("00", System.Globalization.CultureInfo.InvariantCulture),
        onTransferListEndTimeStamp = listedUntil,
        moral = moral,
        form = form,
        freshnes = freshnes,
        injury = injured ? new InjuryVO { endTime = Now + 1 } : null,
    };

    /// <summary>
    /// Each text must match a case label below exactly, as the switch selects the checks by it.
    /// </summary>
    public static TheoryData<string> Cases => new()
    {
        "add keeps the record and swaps the list",
        "adding a listed player sends nothing",
        "removing always signals",
        "fixed squad size",
        "squad by player id",
        "trainings camp",
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheSquadModelKeepsItsRulesAndSignals(string @case)
    {
        var first = Player(1);
        var second = Player(2);
        switch (@case)
        {
            case "add keeps the record and swaps the list":
            {
                List<FieldPlayerVO> list = [first];
                model.Add(list, Club);
                var held = model.GetById(Club)!;
                List<FieldPlayerVO> newer = [first, second];
                // The second add for the same club keeps the squad record, so references to it
                // stay valid, but takes over the new list object itself. No signal is sent.
                model.Add(newer, Club);
                Assert.Same(held, model.GetById(Club));
                Assert.Same(newer, held.fieldPlayers);
                Assert.Equal(2, held.Count);
                Assert.Empty(announced);
                break;
            }
            case "adding a listed player sends nothing":
            {
                model.Add([first], Club);
                var squad = model.GetById(Club)!;
                // The player is already in the squad, so neither the list nor the listeners may
                // notice; only the second player causes a signal.
                model.AddToSquad(first, squad);
                Assert.Empty(announced);
                Assert.Single(squad.fieldPlayers!);
                model.AddToSquad(second, squad);
                Assert.Equal([squad], announced);
                Assert.Equal([first, second], squad.fieldPlayers!);
                break;
            }
            case "removing always signals":
            {
                model.Add([first], Club);
                var squad = model.GetById(Club)!;
                // The second player was never in this squad, yet removing him still sends a
                // signal, hence two announcements for one real removal.
                model.RemoveFromSquad(second, squad);
                model.RemoveFromSquad(first, squad);
                Assert.Equal([squad, squad], announced);
                Assert.Empty(squad.fieldPlayers!);
                break;
            }
            case "fixed squad size":
            {
                // Two of the four count: the player without an end time and exactly one of the
                // three whose times lie at, just before and after now.
                var squad = new SquadVO { fieldPlayers = [first, Player(3, Now), Player(4, Now - 1), Player(5, Now + 60_000)] };
                Assert.Equal(2, model.CalculateFixedSquadSize(squad));
                Assert.Equal(2, model.CalculateFixedSquadSize(new SquadVO { fieldPlayers = [first, second] }));
                // A squad without a player list counts as 0 instead of failing.
                Assert.Equal(0, model.CalculateFixedSquadSize(new SquadVO()));
                break;
            }
            case "squad by player id":
            {
                model.Add([first], Club);
                // Player 1 now stands in both squads, as a separate object with the same id; the
                // lookup returns the squad of the club added first.
                model.Add([Player(1), second], OtherClub);
                Assert.Same(model.GetById(Club), model.GetSquadByFieldPlayer(Player(1)));
                Assert.Same(model.GetById(OtherClub), model.GetSquadByFieldPlayer(Player(2)));
                Assert.Null(model.GetSquadByFieldPlayer(Player(9)));
                break;
            }
            case "trainings camp":
            {
                var high = Player(1, moral: 8, form: 1, freshnes: 8.5f);
                var injured = Player(2, moral: 1, form: 8, freshnes: 2, injured: true);
                // No own squad is set yet, so the camp changes nobody and does not fail.
                model.ApplyTrainingsCamp(new TrainingsCampVO { moral = 3, form = -2, freshnes = 1 });
                Assert.Equal(8f, high.moral);
                model.Add([high, injured], Club);
                model.MySquad = model.GetById(Club);
                model.ApplyTrainingsCamp(new TrainingsCampVO { moral = 3, form = -2, freshnes = 1 });
                // Values stay between 0 and 9: moral 8 + 3 is capped at 9, form 1 - 2 stops at 0
                // and freshnes 8.5 + 1 is capped at 9.
                Assert.Equal((9f, 0f, 9f), (high.moral, high.form, high.freshnes));
                // An injured player gains moral, 1 + 3 = 4, and loses form, 8 - 2 = 6, but his
                // freshnes stays at 2.
                Assert.Equal((4f, 6f, 2f), (injured.moral, injured.form, injured.freshnes));
                // The camp alters the players in place without announcing the squad.
                Assert.Empty(announced);
                break;
            }
        }
    }
}
