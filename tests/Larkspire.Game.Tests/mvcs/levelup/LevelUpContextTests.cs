/*
 * Starts the level-up context on top of a login context and checks which overlays it asks for and
 * what it leaves in the local preferences. Each test fills the login context's models and listens
 * to OpenOverlaySignal, then adds LevelUpBootstrap and steps the engine so the checks at the start
 * run, and only after that dispatches update signals. This order matters: a listener added later
 * would miss the overlays of the start. The last known strength and level live in the static
 * LocalPreferences.Store, which seeds a test's starting point and carries the old value from one
 * check to the next.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.fieldPlayer.command;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.levelup;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.managerSkills.controller;
using com.quorvane.larkspire.mvcs.managerSkills.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.overlay.config;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.app;

namespace Larkspire.Game.Tests.mvcs.levelup;

/// <summary>The level-up context over a login run: it checks every own player when it starts, then each updated or joined player.</summary>
[Collection(RootRunCollection.Name)]
public sealed class LevelUpContextTests : IDisposable
{
    private const string PlayerId = "6a0000000000000000000178";
    private const string ManagerId = "6a00000000000000000001aa";
    /// <summary>
    /// The command's own prefix plus the manager's id, so the test seeds, reads and deletes the
    /// same entry the check uses.
    /// </summary>
    private const string LevelKey = CheckManagerLevelUpCommand.LEVEL_KEY + ManagerId;

    private readonly RootRun run = new();

    public void Dispose()
    {
        // The store is static, so a value left behind would be the next test's old value. The rows
        // of ManagerChecks that start from -1 rely on the level key being absent.
        LocalPreferences.Store.DeleteKey(CheckFieldPlayerLevelUpCommand.STRENGTH_KEY + PlayerId);
        LocalPreferences.Store.DeleteKey(CheckFieldPlayerStarStatusCommand.STAR_STATUS_KEY + PlayerId);
        LocalPreferences.Store.DeleteKey(LevelKey);
        run.Dispose();
    }

    [Fact]
    public void TheChecksRunAtTheStartAndForEachUpdatedOrJoinedOwnPlayer()
    {
        var login = new LoginContext(run.LoginView("login"));
        // Without its bindings a LoggedInSignal starts no command of this context, so the test
        // decides what the models hold.
        login.commandBinder.Unbind<LoggedInSignal>();
        var binder = login.injectionBinder;
        var clubs = binder.GetInstance<IClubModel>();
        clubs.MyClub = clubs.GetById("6a0000000000000000000c01");
        // The player counts as an own one through the club he shares with MyClub. His 64.5 appears
        // as 64 in the overlay.
        var player = new FieldPlayerVO { id = PlayerId, club = clubs.MyClub, strength = 64.5f, updateTimeStamp = 1f };
        binder.GetInstance<IFieldPlayerModel>().Add(player);
        // A stored strength below the current one gives the check at the start a rise to report,
        // 60 to 64.
        LocalPreferences.Store.SetInt(CheckFieldPlayerLevelUpCommand.STRENGTH_KEY + PlayerId, 60);
        var seen = new List<string>();
        binder.GetInstance<OpenOverlaySignal>().AddListener(parameter =>
        {
            // The hard cast throws on another kind of overlay, where the manager test below skips
            // it.
            var data = ((FieldPlayerLevelUpOverlayParameter)parameter).OverlayDataVO!;
            seen.Add($"{data.lastStrength}>{data.newStrength}");
        });

        RootRun.View<LevelUpBootstrap>("levelUp");
        // The check at the start has to see 64.5, so the strength changes only after these frames.
        Frames(3);
        player.strength = 66;
        binder.GetInstance<FieldPlayerUpdatedSignal>().Dispatch(player);
        player.strength = 67;
        binder.GetInstance<FieldPlayerJoinedSignal>().Dispatch(player);

        // The old value of each entry is the new value of the one before (64, then 66), which
        // shows that a check also stores the strength it has reported. The updated and the joined
        // signal lead to the same check.
        Assert.Equal(["60>64", "64>66", "66>67"], seen);
    }

    // (level stored before or -1, a table held, xp at the start, then at each account update, overlays shown, level stored after or -1)
    public static TheoryData<int, bool, long, long[], string, int> ManagerChecks => new()
    {
        { -1, true, 15, [], "", 1 },
        { -1, true, 15, [18, 25, 28], "1>2", 2 },
        { 1, true, 25, [26], "1>2", 2 },
        { 3, true, 15, [16], "3>1", 1 },
        { -1, true, 5, [12], "0>1", 1 },
        { -1, false, 25, [30], "", -1 },
        { 2, false, 25, [30], "", 2 },
    };

    /// <summary>
    /// In the row with updates 18, 25 and 28, the start stores level 1 for 15 xp without an
    /// overlay, 18 changes nothing, 25 reaches level 2 and shows "1&gt;2", and 28 shows nothing
    /// more. A stored 3 with 15 xp gives "3&gt;1", so a drop is shown too. Without a table nothing
    /// is shown and the stored level stays as it was.
    /// </summary>
    [Theory]
    [MemberData(nameof(ManagerChecks))]
    public void TheManagersLevelIsStoredSilentlyFirstThenAChangeShowsTheOverlayOnce(int storedBefore, bool withTable, long startXp, long[] updates,
        string shown, int storedAfter)
    {
        var login = new LoginContext(run.LoginView("login"));
        login.commandBinder.Unbind<LoggedInSignal>();
        var binder = login.injectionBinder;
        var me = new PlayerVO { id = ManagerId, xp = startXp };
        binder.GetInstance<IPlayerModel>().MyPlayer = me;
        if (withTable)
        {
            // A level is reached at its xp: 15 gives level 1, 25 gives level 2, and 5 lies below
            // the first row and gives level 0.
            binder.GetInstance<IManagerSkillsModel>().ManagerLevelPropertiesList =
            [
                new ManagerLevelPropertiesVO { level = 1, xp = 10, mp = 10 },
                new ManagerLevelPropertiesVO { level = 2, xp = 20, mp = 15 },
                new ManagerLevelPropertiesVO { level = 3, xp = 30, mp = 20 },
            ];
        }

        // -1 leaves the key absent, which is not the same as a stored level 0: an absent key makes
        // the first check silent.
        if (storedBefore >= 0)
        {
            LocalPreferences.Store.SetInt(LevelKey, storedBefore);
        }

        var seen = new List<string>();
        binder.GetInstance<OpenOverlaySignal>().AddListener(parameter =>
        {
            // Overlays of another kind, or without data, are passed over.
            if (parameter is ManagerLevelUpOverlayParameter { OverlayDataVO: { } data })
            {
                seen.Add($"{data.oldLevel}>{data.newLevel}");
            }
        });

        RootRun.View<LevelUpBootstrap>("levelUp");
        Frames(3);
        foreach (var xp in updates)
        {
            // The xp changes before the dispatch, because the check works out the level while the
            // signal is being dispatched.
            me.xp = xp;
            binder.GetInstance<PlayerUpdatedSignal>().Dispatch(me);
        }

        Assert.Equal(shown, string.Join(" ", seen));
        // An absent key is read as -1 to match the notation of the rows.
        Assert.Equal(storedAfter, LocalPreferences.Store.HasKey(LevelKey) ? LocalPreferences.Store.GetInt(LevelKey) : -1);
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            run.Engine.Step();
        }
    }
}
