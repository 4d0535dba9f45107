using com.quorvane.larkspire.mvcs.login.model.vo;

namespace com.quorvane.larkspire.mvcs.config.customizeClub.model.api;

/// <summary>
/// The own account's setup made on this device and not yet registered with the backend. Unlike the data cache it
/// survives a new cache version and a cache wipe, so the manager never has to set the club up twice.
/// </summary>
public interface IClubSetupStore
{
    /// <summary>The stored setup of the own account; an unreadable entry counts as none.</summary>
    bool TryGet(out ClubSetupDataVO? setup);

    /// <returns>Whether it was stored: without an own account there is nowhere to keep it.</returns>
    bool Set(ClubSetupDataVO setup);

    /// <summary>Drops the own account's setup, once the backend holds it.</summary>
    void Remove();
}
