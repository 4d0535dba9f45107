using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.config;

/// <summary>Asks how many players the own club bought directly in the season.</summary>
public class LoadDirectTransferCountSignal : Signal
{
}
