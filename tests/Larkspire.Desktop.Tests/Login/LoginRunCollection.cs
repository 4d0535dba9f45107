namespace Larkspire.Desktop.Tests.Login;

/// <summary>
/// Runs that make the login context or switch the language share process-wide state (the injection layer's run, the
/// localisation table), so they never run side by side.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LoginRunCollection
{
    public const string Name = "login run";
}
