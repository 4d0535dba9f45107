using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.config;

/// <summary>Asks for the manager's scouting records of transfer-market players.</summary>
public class LoadScoutedTransferFieldPlayersSignal : Signal
{
}
