using com.quorvane.larkspire.mvcs.rumors.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.rumors.config;

/// <summary>A rumour has just arrived and may be shown as a toast.</summary>
public class NewRumorToastMessageSignal : Signal<RumorVO>
{
}
