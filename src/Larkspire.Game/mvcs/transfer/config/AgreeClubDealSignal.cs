using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.config;

/// <summary>One side agrees to the other club's last sum.</summary>
public class AgreeClubDealSignal : Signal
{
}
