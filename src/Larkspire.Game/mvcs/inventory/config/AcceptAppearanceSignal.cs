using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inventory.config;

/// <summary>Makes a previewed look of a field player permanent.</summary>
public class AcceptAppearanceSignal : Signal<FieldPlayerCustomAppearanceVO, FieldPlayerVO>
{
}
