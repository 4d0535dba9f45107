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
    ];

    /// <summary>Mediator rows: (view, mediator).</summary>
    public static IReadOnlyList<(string View, string Mediator)> Mediators { get; } =
    [
    ];

    /// <summary>Command rows: (signal, command).</summary>
    public static IReadOnlyList<(string Signal, string Command)> Commands { get; } =
    [
    ];

    /// <summary>Context service rows: (service interface, backend class).</summary>
    public static IReadOnlyList<(string Service, string Class)> ConcreteServices { get; } = [];
}
