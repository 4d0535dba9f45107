using com.quorvane.larkspire.mvcs.shop.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.shop.config;

/// <summary>A bought good to use up on the backend.</summary>
public class ConsumeVirtualGoodSignal : Signal<BoughtItemVO>
{
}
