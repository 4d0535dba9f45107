using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>The own club still has to be created.</summary>
public class ClubCreateionRequiredSignal : Signal
{
}
