using com.quorvane.larkspire.util.enums;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>Opens the shop on the page of a currency.</summary>
public class OpenShopSignal : Signal<Currency>
{
}
