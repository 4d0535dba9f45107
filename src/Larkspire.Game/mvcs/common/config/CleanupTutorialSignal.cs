using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>Tidies up after the guided tutorial; the game context binds its commands.</summary>
public class CleanupTutorialSignal : Signal
{
}
