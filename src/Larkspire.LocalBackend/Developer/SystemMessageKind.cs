namespace Larkspire.LocalBackend.Developer;

/// <summary>The kinds of system message the developer tools can publish.</summary>
public enum SystemMessageKind
{
    None,
    Blocking,
    NonBlocking,
    Update,
}
