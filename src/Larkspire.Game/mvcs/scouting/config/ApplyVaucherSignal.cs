using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.scouting.config;

/// <summary>Redeems the voucher code as typed in the settings screen.</summary>
public class ApplyVaucherSignal : Signal<string>
{
}
