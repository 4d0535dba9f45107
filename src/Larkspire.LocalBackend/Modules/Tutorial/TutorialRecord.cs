namespace Larkspire.LocalBackend.Modules.Tutorial;

/// <summary>The account's place in the tutorial; an account without one has not finished it.</summary>
public sealed class TutorialRecord
{
    /// <summary>Whether the sequence named has ended; the next one starts on the device or by request.</summary>
    public bool IsFinished { get; set; }

    public string? SequenceName { get; set; }

    public string? TutorialName { get; set; }

    public string? StepName { get; set; }

    /// <summary>The sequences whose final reward the account was given, so none is given twice.</summary>
    public List<string> RewardedSequences { get; set; } = [];

    /// <summary>The tutorials whose newspaper page reward the account was given, so none is given twice.</summary>
    public List<string> RewardedPages { get; set; } = [];
}
