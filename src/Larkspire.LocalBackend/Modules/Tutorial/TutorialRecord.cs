namespace Larkspire.LocalBackend.Modules.Tutorial;

/// <summary>The account's place in the tutorial; an account without one has not finished it.</summary>
public sealed class TutorialRecord
{
    public bool IsFinished { get; set; }
}
