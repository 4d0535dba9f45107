namespace Larkspire.BackendClient;

/// <summary>
/// The game's way to the backend. Every member is used on the main thread, and every callback
/// runs inside <see cref="Pump"/>, never inside <see cref="Send{TResponse}"/>.
/// </summary>
public interface IBackendClient
{
    /// <summary>Connected and past the handshake.</summary>
    bool Available { get; }

    bool Authenticated { get; }

    string? UserId { get; }

    string DeviceId { get; }

    /// <summary>The base of asset-bundle URLs, from the last handshake; none when absent or not a loopback URL.</summary>
    string? StorageBaseUrl { get; }

    /// <summary>The backend's time at the last handshake, in Unix milliseconds.</summary>
    long? HandshakeServerTime { get; }

    bool OutageForced { get; }

    MessageRegistry Messages { get; }

    /// <summary>Fires only on a change, never for the initial unavailable state.</summary>
    event Action<bool>? AvailabilityChanged;

    event Action<string>? UserAuthenticated;

    /// <summary>Gets every exception a callback throws; with no handler, the client logs it as an error.</summary>
    event Action<Exception>? CallbackFailed;

    /// <summary>
    /// Queues a request; the callback gets the reply or the time-out exactly once, in a later frame. A send of an object
    /// whose earlier attempt is still pending is refused and logged; resend only after the time-out.
    /// </summary>
    void Send<TResponse>(BackendRequest<TResponse> request, Action<TResponse>? callback)
        where TResponse : BackendResponse;

    /// <summary>Delivers what arrived, then the time-outs that came due. Called once per frame.</summary>
    void Pump();

    /// <summary>Tries to connect at once when unavailable; does nothing when available.</summary>
    void Reconnect();

    /// <summary>Forces the client unavailable until cleared (developer and test switch).</summary>
    void SetOutage(bool forced);

    /// <summary>Ends the session and stops the client; <paramref name="onDone"/> runs once, in a later pump.</summary>
    void Shutdown(Action onDone);

    /// <summary>Persists the token at once; "0" and "" mean none.</summary>
    void SetAuthToken(string? token);

    /// <summary>Persists the user id at once; "0" and "" mean none.</summary>
    void SetUserId(string? userId);
}
