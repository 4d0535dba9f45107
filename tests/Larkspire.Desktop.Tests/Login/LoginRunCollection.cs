namespace Larkspire.Desktop.Tests.Login;

/// <summary>Runs that make the login context share the injection layer's one run state, so they never run side by side.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LoginRunCollection
{
    public const string Name = "login run";
}
