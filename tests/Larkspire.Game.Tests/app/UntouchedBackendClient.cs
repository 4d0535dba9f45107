/*
 * Implements the whole client interface without a transport: using any interface member appends
 * that member's name to Uses and does nothing else. Property getters go through Use, which records
 * and then returns a canned answer, while methods and event accessors go through Note. Code under
 * test receives this client, and an empty Uses afterwards shows that it read, called and
 * subscribed to nothing.
 */
using Larkspire.BackendClient;

namespace Larkspire.Game.Tests.app;

/// <summary>A backend client that notes every use of itself; an offline run must leave it untouched.</summary>
public sealed class UntouchedBackendClient : IBackendClient
{
    private readonly MessageRegistry messages = new();

    public List<string> Uses { get; } = [];

    public bool Available => Use(false);

    public bool Authenticated => Use(false);

    public string? UserId => Use<string?>(null);

    public string DeviceId => Use("untouched-device");

    public string? StorageBaseUrl => Use<string?>(null);

    public long? HandshakeServerTime => Use<long?>(null);

    public bool OutageForced => Use(false);

    public MessageRegistry Messages => Use(messages);

    public event Action<bool>? AvailabilityChanged
    {
        // Subscribing and unsubscribing record the same name, and the handler is dropped, so the
        // event is never raised.
        add => Note(nameof(AvailabilityChanged));
        remove => Note(nameof(AvailabilityChanged));
    }

    public event Action<string>? UserAuthenticated
    {
        add => Note(nameof(UserAuthenticated));
        remove => Note(nameof(UserAuthenticated));
    }

    public event Action<Exception>? CallbackFailed
    {
        add => Note(nameof(CallbackFailed));
        remove => Note(nameof(CallbackFailed));
    }

    /// <summary>
    /// The callback is never invoked, so a caller that waits for a reply keeps waiting.
    /// </summary>
    public void Send<TResponse>(BackendRequest<TResponse> request, Action<TResponse>? callback)
        where TResponse : BackendResponse => Note(nameof(Send));

    public void Pump() => Note(nameof(Pump));

    public void Reconnect() => Note(nameof(Reconnect));

    public void SetOutage(bool forced) => Note(nameof(SetOutage));

    public void Shutdown(Action onDone) => Note(nameof(Shutdown));

    public void SetAuthToken(string? token) => Note(nameof(SetAuthToken));

    public void SetUserId(string? userId) => Note(nameof(SetUserId));

    /// <summary>
    /// The compiler fills in member with the name of the calling property, so reading UserId
    /// records "UserId"; callers must not pass a second argument.
    /// </summary>
    private T Use<T>(T answer, [System.Runtime.CompilerServices.CallerMemberName] string member = "")
    {
        Uses.Add(member);
        return answer;
    }

    private void Note(string member) => Uses.Add(member);
}
