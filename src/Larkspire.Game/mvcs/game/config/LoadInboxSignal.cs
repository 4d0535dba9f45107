using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.game.config;

/// <summary>Asks for the inbox letters; <see cref="InboxUpdatedSignal"/> announces them once they are loaded.</summary>
public class LoadInboxSignal : Signal
{
}
