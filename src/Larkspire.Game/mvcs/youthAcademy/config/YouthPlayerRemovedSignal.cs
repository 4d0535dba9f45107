using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.youthAcademy.config;

/// <summary>A candidate was signed or dismissed.</summary>
public class YouthPlayerRemovedSignal : Signal
{
}
