namespace com.quorvane.larkspire.mvcs.login.config;

/// <summary>
/// The rows of the login context's binding tables whose classes do not exist yet, each in its table's order with
/// its position there. The feature that brings a row's class moves the row into <see cref="LoginContext"/>.
/// </summary>
public static class LoginPendingBindings
{
    /// <summary>Injection rows: (position, bound class, what it is bound to).</summary>
    public static IReadOnlyList<(int Position, string Bound, string To)> Injections { get; } =
    [
        (13, "ReloadPerksSignal", "itself, singleton, cross-context"),
        (15, "LetterRecievedSignal", "itself, singleton, cross-context"),
        (16, "SystemMessageAvailableSignal", "itself, singleton, cross-context"),
        (17, "RemoveBlockingSystemMessageSignal", "itself, singleton, cross-context"),
        (19, "RemoveYouthPlayerSignal", "itself, singleton, cross-context"),
        (20, "UnApplyPerkSignal", "itself, singleton, cross-context"),
        (21, "PerksUpdatedSignal", "itself, singleton, cross-context"),
    ];

    /// <summary>Mediator rows: (view, mediator).</summary>
    public static IReadOnlyList<(string View, string Mediator)> Mediators { get; } =
    [
        ("SystemMessageView", "SystemMessageMediator"),
    ];

    /// <summary>Command rows: (signal, command).</summary>
    public static IReadOnlyList<(string Signal, string Command)> Commands { get; } =
    [
        ("ReloadPerksSignal", "LoadPerksCommand"),
    ];

    /// <summary>Context service rows: (service interface, backend class).</summary>
    public static IReadOnlyList<(string Service, string Class)> ConcreteServices { get; } =
    [
        ("IInboxService", "GameSparksInboxService"),
    ];
}
