using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.player.model.vo;

namespace com.quorvane.larkspire.mvcs.player.model.api;

/// <summary>Every manager's account seen, by id, and the own one.</summary>
public interface IPlayerModel : IModel<PlayerVO>
{
    /// <summary>Trims the name, sets it on the own account and tells everyone the account changed.</summary>
    void SetMyDisplayName(string? name);

    /// <summary>
    /// Adds an amount to a balance (1 budget to 6) of the own account ahead of the backend; nothing is ever sent as a
    /// balance. The backend's next account record overwrites it.
    /// </summary>
    /// <exception cref="InvalidOperationException">The own account is not loaded yet.</exception>
    ProvisionalCredit CreditProvisionally(int currency, long amount);

    /// <summary>The own account; none before it was loaded, then the same object for the whole run.</summary>
    PlayerVO? MyPlayer { get; set; }

    /// <exception cref="NotImplementedException">Always: the level is not computed on the device.</exception>
    int CalculateManagerLevel(long xpPoints);

    /// <summary>"newbie" under 15 days, "longtime" from 71 days on, "medium" between.</summary>
    string GetPlayerLifetimeCategory(PlayerVO player);
}
