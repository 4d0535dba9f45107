using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.config;

/// <summary>The own club's direct-transfer count of the season changed.</summary>
public class DirectTransferCountUpdateSignal : Signal
{
}
