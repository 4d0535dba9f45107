using com.quorvane.larkspire.mvcs.transfer.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.config;

/// <summary>The player detail screen got its setup and loads what it shows.</summary>
public class InitFieldPlayerDetailSignal : Signal<FieldPlayerDetailSetup>
{
}
