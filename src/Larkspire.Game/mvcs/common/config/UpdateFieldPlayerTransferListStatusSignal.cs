using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>A player's transfer-list state changed.</summary>
public class UpdateFieldPlayerTransferListStatusSignal : Signal<FieldPlayerVO>
{
}
