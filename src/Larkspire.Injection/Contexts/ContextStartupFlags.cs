namespace Larkspire.Injection;

[Flags]
public enum ContextStartupFlags
{
    /// <summary>The constructor maps the bindings and launches.</summary>
    Automatic = 0,

    /// <summary>The constructor stops after the core components; <see cref="Context.Start"/> maps and launches later.</summary>
    ManualMapping = 1,

    /// <summary>Mapping does not launch; <see cref="Context.Launch"/> is called later.</summary>
    ManualLaunch = 2,
}
