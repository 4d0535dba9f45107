namespace com.quorvane.larkspire.mvcs.game.config;

/// <summary>
/// The rows of the game context's model, service and named-binding tables whose classes have not landed, each
/// with its position in its table. The feature that brings a row's class moves the row into <see cref="GameContext"/>.
/// </summary>
public static class GamePendingBindings
{
    /// <summary>Model rows: (position, key, class, shared with the feature contexts).</summary>
    public static IReadOnlyList<(int Position, string Key, string Class, bool CrossContext)> Models { get; } =
    [
    ];

    /// <summary>The offline services of a game scene started on its own: (position, service, class).</summary>
    public static IReadOnlyList<(int Position, string Service, string Class)> MockServices { get; } =
    [
    ];

    /// <summary>The backend services of the game scene: (position, service, class).</summary>
    public static IReadOnlyList<(int Position, string Service, string Class)> ConcreteServices { get; } =
    [
    ];

    /// <summary>The tutorial step observers, a new one per lookup by class name: (position, class).</summary>
    public static IReadOnlyList<(int Position, string Class)> TutorialObservers { get; } =
    [
    ];
}
