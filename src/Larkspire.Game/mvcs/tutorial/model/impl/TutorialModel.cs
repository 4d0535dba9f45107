using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tutorial.model.impl;

/// <summary>
/// The player's tutorial instance and the answers the game reads from it. The instance's sequence, tutorial and step are
/// records of the record models; the operations change the instance they are given and store, send and announce nothing.
/// </summary>
public class TutorialModel : ITutorialModel
{
    [Inject]
    public IModel<TutorialSequenceVO> TutorialSequenceModel { get; set; } = null!;

    public TutorialInstanceVO? tutorialInstance { get; set; }

    // Without an instance or a sequence (the offline service's instances have none) the game is on backend data.
    public bool MockDataMode => tutorialInstance switch
    {
        { isFinished: false, sequence: { } running } => running.mockDataMode,
        { isFinished: true, sequence: { } done } => done.nextSequence?.mockDataMode ?? false,
        _ => false,
    };

    // Without an instance or a sequence a name is asked for, as after the last sequence.
    public bool PlayerNameRequired => tutorialInstance switch
    {
        { isFinished: false, sequence: { } running } => running.requirePlayerName,
        { isFinished: true, sequence: { } done } => done.nextSequence?.requirePlayerName ?? true,
        _ => true,
    };

    public void StartSequence(TutorialInstanceVO instance, TutorialSequenceVO? sequence)
    {
        ArgumentNullException.ThrowIfNull(instance);
        if (sequence is null)
        {
            throw new ArgumentException("invalid sequence null", nameof(sequence));
        }

        instance.isFinished = false;
        instance.sequence = sequence;
        instance.tutorial = GetFirst(sequence.tutorials);
        instance.step = GetFirst(instance.tutorial?.steps);
    }

    public void FinishStep(TutorialInstanceVO instance, bool skip)
    {
        ArgumentNullException.ThrowIfNull(instance);
        if (skip)
        {
            Skip(instance);
            return;
        }

        if (instance.step?.nextStep is { } nextStep)
        {
            instance.step = nextStep;
            instance.isFinished = false;
            return;
        }

        if (instance.tutorial?.nextTutorial is { } nextTutorial)
        {
            instance.tutorial = nextTutorial;
            instance.step = GetFirst(nextTutorial.steps);
            instance.isFinished = false;
            return;
        }

        instance.isFinished = true;
    }

    /// <summary>Each sequence counts once: a chain that links back on itself is logged and counted no further.</summary>
    public int GetFinishedSequencesCount()
    {
        if (tutorialInstance is not { } instance)
        {
            return 0;
        }

        var count = instance.isFinished ? 0 : -1;
        var sequences = TutorialSequenceModel.GetAll();
        var visited = new HashSet<TutorialSequenceVO>(ReferenceEqualityComparer.Instance);
        for (var sequence = instance.sequence; sequence is not null; sequence = GetPriorSequence(sequence, sequences))
        {
            if (!visited.Add(sequence))
            {
                GameLog.Error($"The tutorial sequences link back to {sequence.id}; each is counted once");
                break;
            }

            count++;
        }

        return count;
    }

    public TutorialSequenceVO? GetPriorSequence(TutorialSequenceVO sequence) => GetPriorSequence(sequence, TutorialSequenceModel.GetAll());

    public TutorialSequenceVO? GetPriorSequence(TutorialSequenceVO sequence, List<TutorialSequenceVO> sequences) =>
        sequences.FirstOrDefault(each => ReferenceEquals(each.nextSequence, sequence));

    public static T? GetFirst<T>(List<T>? list)
        where T : class => list is { Count: > 0 } ? list[0] : null;

    // A finished instance with a next sequence passes over the offered one: it stands, finished, at the next sequence's start.
    private static void Skip(TutorialInstanceVO instance)
    {
        if (instance is { isFinished: true, sequence.nextSequence: { } next })
        {
            instance.tutorial = GetFirst(next.tutorials);
            instance.step = GetFirst(instance.tutorial?.steps);
            instance.sequence = next;
        }

        instance.isFinished = true;
    }
}
