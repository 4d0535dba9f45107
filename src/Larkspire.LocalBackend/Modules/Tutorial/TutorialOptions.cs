namespace Larkspire.LocalBackend.Modules.Tutorial;

public sealed class TutorialOptions
{
    /// <summary>
    /// A new account starts on the first step of the first sequence. Off, an account without a stored instance gets
    /// no instance and nothing is stored for it: the game cannot show tutorial steps yet, and a player put on the
    /// offline data could never leave it.
    /// </summary>
    public bool NewAccountsStart { get; init; } = true;
}
