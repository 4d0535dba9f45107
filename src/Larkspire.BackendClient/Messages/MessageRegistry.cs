namespace Larkspire.BackendClient;

/// <summary>
/// Pushed message types by name: ".ScriptMessage_" plus the code for script messages, and the two
/// standard types, which the client registers itself.
/// </summary>
public sealed class MessageRegistry
{
    private readonly Dictionary<string, MessageType> types = new(StringComparer.Ordinal);

    public MessageRegistry()
    {
        SessionTerminated = Register(MessageTypes.SessionTerminated, (_, data) => new SessionTerminatedMessage(data));
        AchievementEarned = Register(MessageTypes.AchievementEarned, (_, data) => new AchievementEarnedMessage(data));
    }

    public MessageType<SessionTerminatedMessage> SessionTerminated { get; }

    public MessageType<AchievementEarnedMessage> AchievementEarned { get; }

    /// <summary>Registers a script message code with a factory that takes the payload.</summary>
    public MessageType<TMessage> RegisterScriptMessage<TMessage>(string code, Func<BackendData?, TMessage> factory)
        where TMessage : ScriptMessage
    {
        ArgumentException.ThrowIfNullOrEmpty(code);
        ArgumentNullException.ThrowIfNull(factory);
        return Register(MessageTypes.ForScriptCode(code), (_, data) => factory(data));
    }

    /// <summary>Registers a message type by its full name.</summary>
    public MessageType<TMessage> Register<TMessage>(string name, Func<string?, BackendData?, TMessage> factory)
        where TMessage : BackendMessage
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(factory);
        if (types.ContainsKey(name))
        {
            throw new InvalidOperationException($"The message type {name} is registered already.");
        }

        var type = new MessageType<TMessage>(name, factory);
        types.Add(name, type);
        return type;
    }

    public MessageType? Find(string name) => types.GetValueOrDefault(name);

    /// <summary>The registry name an arriving push is looked up under.</summary>
    public static string NameFor(PushEnvelope push) =>
        push.MessageType == MessageTypes.ScriptMessage && push.Code is not null
            ? MessageTypes.ForScriptCode(push.Code)
            : push.MessageType;
}
