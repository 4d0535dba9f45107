using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.config;

/// <summary>Asks for the manager's negotiations with the players and clubs they name.</summary>
public class LoadMyNegotiationsSignal : Signal
{
}
