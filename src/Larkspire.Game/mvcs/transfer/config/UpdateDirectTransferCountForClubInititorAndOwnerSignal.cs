using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.config;

/// <summary>A direct-transfer count between the own club and another club changed.</summary>
public class UpdateDirectTransferCountForClubInititorAndOwnerSignal : Signal
{
}
