#if DEBUG
using com.quorvane.larkspire.mvcs.cheat.config;

namespace com.quorvane.larkspire.mvcs.cheat.service.api;

/// <summary>The backend's cheat codes for the developer options; compiled into debug builds only.</summary>
public interface ICheatService
{
    /// <summary>Sends the code; a refusal goes to the error handler, a success is not looked at.</summary>
    void SendCheat(CheatEnum cheat);

    /// <summary>Empties the local data cache.</summary>
    void PurgeCache();
}
#endif
