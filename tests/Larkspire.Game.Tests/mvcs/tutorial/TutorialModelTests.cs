/*
 * Checks how TutorialModel moves an instance through a chain of sequences, and what the context
 * tutorial models remember. The constructor links three sequences, first to naming to optional,
 * and the tests start, finish or skip steps on an instance and read its place back. The sequences
 * live in a shared BaseModel, which is also where TutorialModel is given them. Two further tests
 * cover the lookup of tutorials by context and the history of those already seen.
 */
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.tutorial.model.impl;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.tutorial;

/// <summary>The player's place in the tutorial and what the game reads from it; the context tutorial models.</summary>
public sealed class TutorialModelTests
{
    private readonly BaseModel<TutorialSequenceVO> sequences = new();
    private readonly TutorialModel model;
    private readonly TutorialSequenceVO first;
    private readonly TutorialSequenceVO second;
    private readonly TutorialSequenceVO third;

    public TutorialModelTests()
    {
        model = new TutorialModel { TutorialSequenceModel = sequences };
        // Two tutorials with two steps and one step, so that finishing has to cross both a step
        // link and a tutorial link.
        first = Sequence("first", ("welcome", 2), ("lineup", 1));
        // A tutorial with no steps at all, for the case where a started sequence has no step to
        // stand on.
        second = Sequence("naming", ("name", 0));
        third = Sequence("optional", ("scouting", 1));
        first.nextSequence = second;
        second.nextSequence = third;
        // Only this sequence turns the player name off, so a false PlayerNameRequired shows that
        // the model read the second sequence.
        second.mockDataMode = false;
        second.requirePlayerName = false;
        first.mockDataMode = true;
    }

    /// <summary>
    /// The columns are the state, the expected MockDataMode and the expected PlayerNameRequired. A
    /// running sequence answers for itself and a finished one hands over to the next: first running
    /// gives true and true, first finished gives the false and false of the second. With no
    /// sequence left to ask, the answers are false and true.
    /// </summary>
    public static TheoryData<string, bool, bool> StateCases => new()
    {
        { "no instance", false, true },
        { "no sequence", false, true },
        { "running first", true, true },
        { "first finished", false, false },
        { "last finished", false, true },
    };

    [Theory]
    [MemberData(nameof(StateCases))]
    public void TheDataModeAndTheNameFollowTheRunningOrTheNextSequence(string state, bool mockDataMode, bool nameRequired)
    {
        model.tutorialInstance = state switch
        {
            "no instance" => null,
            "no sequence" => new TutorialInstanceVO { isFinished = true },
            "running first" => new TutorialInstanceVO { sequence = first },
            "first finished" => new TutorialInstanceVO { sequence = first, isFinished = true },
            _ => new TutorialInstanceVO { sequence = third, isFinished = true },
        };

        Assert.Equal((mockDataMode, nameRequired), (model.MockDataMode, model.PlayerNameRequired));
    }

    [Fact]
    public void StartingPutsTheInstanceOnTheFirstStepAndAFirstTutorialWithoutStepsOnNone()
    {
        var instance = new TutorialInstanceVO { isFinished = true };

        model.StartSequence(instance, first);
        // Taken as values now, because the next call moves the same instance on.
        var onFirst = (instance.isFinished, instance.tutorial, instance.step);
        model.StartSequence(instance, second);

        Assert.Equal((false, first.tutorials[0], first.tutorials[0].steps![0]), onFirst);
        // The step of the first sequence must not linger: starting one whose first tutorial is
        // empty sets the step to null.
        Assert.Equal((false, second, second.tutorials[0], (TutorialStepVO?)null), (instance.isFinished, instance.sequence, instance.tutorial, instance.step));
        var error = Assert.Throws<ArgumentException>(() => model.StartSequence(instance, null));
        // Only the start is compared, since ArgumentException may append the parameter name to its
        // message.
        Assert.StartsWith("invalid sequence null", error.Message, StringComparison.Ordinal);
        // The refused call leaves the instance where it was.
        Assert.Same(second, instance.sequence);
    }

    [Fact]
    public void FinishingWalksStepsThenTutorialsAndEndsOnTheLastStep()
    {
        var instance = new TutorialInstanceVO();
        model.StartSequence(instance, first);
        var seen = new List<string?>();

        // From welcome-0 the calls lead to welcome-1, then lineup-0, then to the finished state on
        // lineup-0. The fourth call finds the sequence finished and changes nothing; it does not
        // start the next one.
        for (var i = 0; i < 4; i++)
        {
            model.FinishStep(instance, false);
            seen.Add(instance.isFinished ? "finished " + instance.step?.id : instance.step?.id?.ToString());
        }

        Assert.Equal(["welcome-1", "lineup-0", "finished lineup-0", "finished lineup-0"], seen);
        Assert.Equal((first, first.tutorials[1]), (instance.sequence, instance.tutorial));
    }

    [Fact]
    public void ASkipEndsARunningSequenceWhereItStandsAndPassesOverTheOfferedNextOne()
    {
        var instance = new TutorialInstanceVO();
        model.StartSequence(instance, first);

        // The sequence is running, so the skip finishes it and leaves the step on welcome-0.
        model.FinishStep(instance, true);
        var running = (instance.isFinished, instance.sequence, instance.step);
        // The sequence is already finished, so this skip moves to the next one and marks that as
        // finished too, without any of it having run.
        model.FinishStep(instance, true);

        Assert.Equal((true, first, first.tutorials[0].steps![0]), running);
        Assert.Equal((true, second, second.tutorials[0], (TutorialStepVO?)null), (instance.isFinished, instance.sequence, instance.tutorial, instance.step));
        // At the end of the chain there is no next sequence to pass over, so the instance stays on
        // the last one.
        model.tutorialInstance = new TutorialInstanceVO { sequence = third, isFinished = true };
        model.FinishStep(model.tutorialInstance, true);
        Assert.Same(third, model.tutorialInstance.sequence);
    }

    /// <summary>
    /// The sequences before the current one count as finished, and the current one only if its
    /// instance is. For optional that is 2 while it runs and 3 afterwards.
    /// </summary>
    [Theory]
    [InlineData("first", false, 0)]
    [InlineData("first", true, 1)]
    [InlineData("optional", false, 2)]
    [InlineData("optional", true, 3)]
    public void TheFinishedSequencesAreCountedBackAlongTheChain(string sequence, bool finished, int count)
    {
        model.tutorialInstance = new TutorialInstanceVO { sequence = sequences.GetById(sequence), isFinished = finished };

        Assert.Equal(count, model.GetFinishedSequencesCount());
    }

    [Fact]
    public void ACyclicChainCountsEachSequenceOnceAndIsLogged()
    {
        using var log = new LogCapture();
        // Closes the chain to a ring, so that walking back from third over second and first
        // arrives at third again. The count must stop there with 3 instead of running on.
        third.nextSequence = first;
        model.tutorialInstance = new TutorialInstanceVO { sequence = third, isFinished = true };

        Assert.Equal(3, model.GetFinishedSequencesCount());
        Assert.Contains(log.At(GameLogLevel.Error), line => line.Contains("link back", StringComparison.Ordinal));
        // Without an instance there is no place to count back from.
        Assert.Equal(0, new TutorialModel { TutorialSequenceModel = sequences }.GetFinishedSequencesCount());
    }

    [Fact]
    public void TheTutorialsOfAContextAreCollectedOnceByExactName()
    {
        var contexts = new ContextTutorialModel();
        contexts.GetById("squad")!.contextName = "SquadContext";
        contexts.GetById("shop")!.contextName = "ShopContext";

        var squad = contexts.GetTutorialsByContext("SquadContext");
        var none = contexts.GetTutorialsByContext("squadcontext");
        // Given the same context only after the first lookup. The list collected then is reused,
        // so this tutorial does not appear in it.
        contexts.GetById("later")!.contextName = "SquadContext";

        Assert.Equal(["squad"], squad.Select(tutorial => tutorial.id!.ToString()));
        Assert.Same(squad, contexts.GetTutorialsByContext("SquadContext"));
        Assert.Single(contexts.GetTutorialsByContext("SquadContext"));
        Assert.Empty(none);
        // An empty answer is kept as well, and the differing case of the name gives it an entry of
        // its own.
        Assert.Same(none, contexts.GetTutorialsByContext("squadcontext"));
        Assert.Equal(1, contexts.Version);
    }

    [Fact]
    public void TheHistoryKnowsWhatWasAddedAndRefusesNone()
    {
        var history = new ContextTutorialHistoryModel();
        var tutorial = new ContextTutorialVO { id = "squad" };

        var before = history.WasSeen(tutorial);
        history.Add(tutorial, new ContextTutorialHistoryEntryVO { version = "1.0.0", firstSeen = 5 });

        Assert.False(before);
        Assert.True(history.WasSeen(tutorial));
        // Asking about null is answered with false, whereas adding null throws.
        Assert.False(history.WasSeen(null));
        Assert.False(history.WasSeen(new ContextTutorialVO { id = "shop" }));
        Assert.Throws<ArgumentNullException>(() => history.Add(tutorial, null!));
        Assert.Throws<ArgumentNullException>(() => history.Add(null!, new ContextTutorialHistoryEntryVO()));
    }

    // A sequence of tutorials with the given numbers of steps, chained, as the readers fill them.
    private TutorialSequenceVO Sequence(string name, params (string Name, int Steps)[] tutorials)
    {
        // GetById makes the record if the model has none by that name, so a test that asks for the
        // name later gets this same object.
        var sequence = sequences.GetById(name)!;
        sequence.updateTimeStamp = 1;
        TutorialVO? previous = null;
        foreach (var (tutorialName, steps) in tutorials)
        {
            var tutorial = new TutorialVO { id = tutorialName, sequence = sequence, steps = [] };
            for (var i = 0; i < steps; i++)
            {
                var step = new TutorialStepVO { id = tutorialName + "-" + i, tutorial = tutorial };
                // Links within one tutorial only. The last step keeps a null nextStep, and the way
                // on from there is the nextTutorial of its tutorial.
                if (i > 0)
                {
                    tutorial.steps[i - 1].nextStep = step;
                }

                tutorial.steps.Add(step);
            }

            if (previous is not null)
            {
                previous.nextTutorial = tutorial;
            }

            sequence.tutorials.Add(tutorial);
            previous = tutorial;
        }

        return sequence;
    }
}
