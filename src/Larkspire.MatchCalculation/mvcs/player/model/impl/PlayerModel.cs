/*
 * Holds manager accounts by id and keeps a direct reference to the own one. Setting MyPlayer also
 * adds the account to the map inherited from BaseModel, so both lead to the same object. Renaming
 * and provisional credits need that account and throw until it is set, while the lifetime category
 * works on whichever account is passed in.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.player.model.impl;

/// <summary>Every manager's account seen, by id; the own account is one of them.</summary>
public class PlayerModel : BaseModel<PlayerVO>, IPlayerModel
{
    /// <summary>
    /// One millisecond short of 15 days (15 × 86,400,000 = 1,296,000,000), compared inclusively, so
    /// exactly 15 days is already "medium".
    /// </summary>
    private const long NewbieLimitMs = 1_295_999_999;
    /// <summary>
    /// 71 × 86,400,000 ms, inclusive.
    /// </summary>
    private const long LongtimeFromMs = 6_134_400_000;

    private PlayerVO? _myPlayer;

    [Inject]
    public PlayerUpdatedSignal updateSignal { get; set; } = null!;

    public PlayerVO? MyPlayer
    {
        get => _myPlayer;
        set
        {
            _myPlayer = value;
            Add(value);
        }
    }

    /// <exception cref="InvalidOperationException">The own account is not loaded yet.</exception>
    public void SetMyDisplayName(string? name)
    {
        var player = _myPlayer ?? throw new InvalidOperationException("The own account is not loaded yet");
        // Changed before the dispatch so that listeners read the new name; a null name clears it.
        player.displayName = name?.Trim();
        updateSignal.Dispatch(player);
    }

    /// <summary>
    /// The ProvisionalCredit constructor changes the balance at once, and no signal is dispatched
    /// here. Keep the returned object: it is what can undo the credit.
    /// </summary>
    public ProvisionalCredit CreditProvisionally(int currency, long amount) =>
        new(_myPlayer ?? throw new InvalidOperationException("The own account is not loaded yet"), currency, amount);

    public int CalculateManagerLevel(long xpPoints) => throw new NotImplementedException();

    public string GetPlayerLifetimeCategory(PlayerVO player)
    {
        ArgumentNullException.ThrowIfNull(player);
        // An account 20 days old gives 1,728,000,000 ms and so "medium"; a creation time ahead of
        // the clock gives a negative age and so "newbie".
        var age = GameTimer.Now - player.creationTimeInMilliseconds;
        if (age <= NewbieLimitMs)
        {
            return "newbie";
        }

        return age >= LongtimeFromMs ? "longtime" : "medium";
    }
}
