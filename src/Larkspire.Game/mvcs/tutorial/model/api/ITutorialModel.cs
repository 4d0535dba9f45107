using com.quorvane.larkspire.mvcs.tutorial.model.vo;

namespace com.quorvane.larkspire.mvcs.tutorial.model.api;

/// <summary>The player's place in the tutorial, and what it asks of the rest of the game.</summary>
public interface ITutorialModel
{
    /// <summary>The player's current instance; none until the start-up stores the first one.</summary>
    TutorialInstanceVO? tutorialInstance { get; set; }

    /// <summary>The running sequence, or once it is finished the next one, runs on the offline tutorial data.</summary>
    bool MockDataMode { get; }

    /// <summary>The running sequence, or once it is finished the next one, needs a manager name; so does a finished tutorial.</summary>
    bool PlayerNameRequired { get; }

    /// <summary>Puts <paramref name="instance"/> on the first step of the sequence's first tutorial, running.</summary>
    /// <exception cref="ArgumentException">No sequence is given.</exception>
    void StartSequence(TutorialInstanceVO instance, TutorialSequenceVO? sequence);

    /// <summary>Moves <paramref name="instance"/> one step on, or ends the sequence; a skip ends it where it stands.</summary>
    void FinishStep(TutorialInstanceVO instance, bool skip);

    /// <summary>How many sequences the player has finished, counted back along the chain; 0 without an instance.</summary>
    int GetFinishedSequencesCount();
}
