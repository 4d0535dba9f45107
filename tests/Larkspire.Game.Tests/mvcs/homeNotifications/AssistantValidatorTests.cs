/*
 * Checks when the assistant's validators report their hints as valid. Tests add a validator
 * through AssistantRig, assign its models by hand and call IsValid directly; where the interplay
 * with the tile matters, they bind the models, register the mediator and go through Frame instead.
 * Times are offsets from AssistantRig.Now, so a row can probe a boundary to the millisecond. The
 * helpers Hire and Lineup fill the staff and line-up models.
 */
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.model.impl;
using com.quorvane.larkspire.mvcs.homeNotifications.view.assistant;
using com.quorvane.larkspire.mvcs.inventory.model.impl;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.lineup.config;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.settings;
using com.quorvane.larkspire.mvcs.sponsoring.model.impl;
using com.quorvane.larkspire.mvcs.squad.model.impl;
using com.quorvane.larkspire.mvcs.sponsoring.model.vo;
using com.quorvane.larkspire.mvcs.staff.model.impl;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.homeNotifications;

/// <summary>When each hint applies, on the fake clock.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class AssistantValidatorTests : IDisposable
{
    private readonly AssistantRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// An offset is the time in milliseconds from now to the end of a building's upgrade. Zero or
    /// less means it is finished, 60,000 that it still runs, and one running upgrade blocks the
    /// hint even when another building could be upgraded. The first row has no buildings, so its
    /// upgradable flag is never read.
    /// </summary>
    [Theory]
    [InlineData(new long[0], new[] { false }, false)]
    [InlineData(new long[] { -1 }, new[] { true }, true)]
    [InlineData(new long[] { -1, -1 }, new[] { false, false }, false)]
    [InlineData(new long[] { -1, 60_000 }, new[] { true, false }, false)]
    [InlineData(new long[] { 0, -1 }, new[] { false, true }, true)]
    public void BuildingHintWhileSomethingCanBeUpgradedAndNoUpgradeRuns(long[] endOffsets, bool[] upgradable, bool expected)
    {
        var instances = new BaseModel<BuildingInstanceVO>();
        for (var i = 0; i < endOffsets.Length; i++)
        {
            var level = new BuildingVO { id = $"b{i}" };
            // A building counts as upgradable when its current level lists a further one in
            // upgrades, so a single entry is enough.
            if (upgradable[i])
            {
                level.upgrades.Add(new BuildingVO { id = $"b{i}+" });
            }

            instances.Add(new BuildingInstanceVO { id = $"i{i}", updateTimeStamp = 1, building = level, endTime = AssistantRig.Now + endOffsets[i] });
        }

        var validator = rig.Add<BuildingAssistantValidator>();
        validator.BuildingInstanceModel = instances;

        Assert.Equal(expected, validator.IsValid());
    }

    /// <summary>
    /// The order of hiring does not matter: scout, analyst and coach hired in that order still
    /// leave the co-coach as the missing role. In the last row the hire with category none fills no
    /// role, and the coach is named first although a co-coach is there.
    /// </summary>
    [Theory]
    [InlineData(new EmployeeCategory[0], EmployeeCategory.coach, "Hire a coach")]
    [InlineData(new[] { EmployeeCategory.coach }, EmployeeCategory.analyst, "Hire an analyst")]
    [InlineData(new[] { EmployeeCategory.coach, EmployeeCategory.analyst }, EmployeeCategory.scout, "Hire a scout")]
    [InlineData(new[] { EmployeeCategory.scout, EmployeeCategory.analyst, EmployeeCategory.coach }, EmployeeCategory.coCoach, "Hire a co-coach")]
    [InlineData(new[] { EmployeeCategory.coCoach, EmployeeCategory.none }, EmployeeCategory.coach, "Hire a coach")]
    public void EmployeeHintNamesTheFirstMissingRoleInTheOrderCoachAnalystScoutCoCoach(EmployeeCategory[] hired, EmployeeCategory missing, string message)
    {
        var staff = new EmployerInstanceModel();
        foreach (var category in hired)
        {
            Hire(staff, category);
        }

        var validator = rig.Add<EmployeeAssistantValidator>();
        validator.EmployeeInstanceModel = staff;

        Assert.True(validator.IsValid());
        Assert.Equal(missing, validator.MissingEmployee);
        Assert.Equal(message, validator.Message);
    }

    [Fact]
    public void EmployeeHintIsOffWithFullStaffAndWithoutAList()
    {
        var staff = new EmployerInstanceModel();
        foreach (var category in new[] { EmployeeCategory.coach, EmployeeCategory.analyst, EmployeeCategory.scout, EmployeeCategory.coCoach })
        {
            Hire(staff, category);
        }

        var validator = rig.Add<EmployeeAssistantValidator>();
        validator.EmployeeInstanceModel = staff;
        Assert.False(validator.IsValid());
        Assert.Null(validator.MissingEmployee);

        // A null model gives no hint, unlike an empty one, which asks for a coach.
        validator.EmployeeInstanceModel = null;
        Assert.False(validator.IsValid());
    }

    [Fact]
    public void AfterHiringTheCoachTheHintDropsAndTheAnalystHintFollowsInTheSameFrame()
    {
        var staff = new EmployerInstanceModel();
        // Here the validator gets its model from the binder on the first ask, so the hire below
        // changes the same instance the validator reads.
        rig.Binder.Bind<com.quorvane.larkspire.mvcs.staff.model.api.IEmployeeInstanceModel>().ToValue(staff);
        var validator = rig.Add<EmployeeAssistantValidator>();
        rig.Register();
        Assert.True(rig.Frame());
        Assert.Equal("Hire a coach", rig.Label.Text);

        // One validator serves both hints, so the tile has to refresh its label even though the
        // validator shown stays the same.
        Hire(staff, EmployeeCategory.coach);

        Assert.True(rig.Frame(16));
        Assert.Equal(EmployeeCategory.analyst, validator.MissingEmployee);
        Assert.Equal("Hire an analyst", rig.Label.Text);
    }

    /// <summary>
    /// lockAhead is the time in milliseconds from now to the lock. The hint still applies at
    /// exactly 0 and is gone at -1. Without a match there is no lock to wait for, and only the
    /// empty slots decide.
    /// </summary>
    [Theory]
    [InlineData(true, 1, false, true)]
    [InlineData(true, 0, false, true)]
    [InlineData(true, -1, false, false)]
    [InlineData(true, -50_000, false, false)]
    [InlineData(true, 1, true, false)]
    [InlineData(false, 0, false, true)]
    [InlineData(false, 0, true, false)]
    public void LineupHintWhileASlotIsEmptyAndTheLineupIsNotAboutToLock(bool withMatch, long lockAhead, bool full, bool expected)
    {
        const long lockInterval = 600_000;
        // The lock lies one lock interval plus the margin before kick-off, so adding both puts it
        // exactly lockAhead after now. With lockAhead 1, kick-off is Now + 600,001 + LockMarginMs.
        var kickOff = AssistantRig.Now + lockAhead + lockInterval + LineupAssistantValidator.LockMarginMs;
        var (validator, lineup, _) = Lineup(withMatch ? kickOff : null, lockInterval);
        if (full)
        {
            // The helper creates both slots empty, so a full line-up needs a player in each.
            foreach (var slot in lineup.slots)
            {
                slot!.fieldPlayer = new FieldPlayerVO();
            }
        }

        Assert.Equal(expected, validator.IsValid());
    }

    [Fact]
    public void LineupHintIsOffWithoutALineupOrSlots()
    {
        var (validator, lineup, _) = Lineup(null, 0);
        // Two ways to have no slots: first a line-up whose list is null, then a model that holds
        // no line-up at all.
        lineup.slots = null!;
        Assert.False(validator.IsValid());

        validator.LineupModel = new LineupModel();
        Assert.False(validator.IsValid());
    }

    [Fact]
    public void ALineupHintTappedHalfAnHourBeforeTheLockReturnsAtTheLockTimeAlreadyPastIt()
    {
        const long lockInterval = 600_000;
        // The lock is 30 minutes away, sooner than the usual one-hour pause after a tap, so the
        // pause has to end at the lock time instead.
        var lockTime = AssistantRig.Now + 1_800_000;
        var (validator, _, models) = Lineup(lockTime + lockInterval + LineupAssistantValidator.LockMarginMs, lockInterval);
        // Validators are injected on the first ask, so the binder is given the same three models
        // that the helper assigned by hand.
        rig.Binder.Bind<com.quorvane.larkspire.mvcs.game.model.api.ILineupModel>().ToValue(models.lineups);
        rig.Binder.Bind<com.quorvane.larkspire.mvcs.club.model.api.IClubModel>().ToValue(models.clubs);
        rig.Binder.Bind<com.quorvane.larkspire.mvcs.livematch.model.api.IMatchModel>().ToValue(models.matches);
        rig.Register();
        Assert.True(rig.Frame());
        Assert.Same(validator, rig.View.Shown);

        rig.View.OnClickMessage();
        Assert.False(rig.Frame(16));
        Assert.Equal(lockTime, validator.NextCheckTimestamp);

        // This frame lands 1 ms past the lock. The pause is over by then, but the hint no longer
        // applies, so the tile stays empty here and also at the next ask 5001 ms later.
        Assert.False(rig.Frame(lockTime - AssistantRig.Now + 1));
        Assert.False(validator.IsValid());
        Assert.False(rig.Frame(5_001));
    }

    /// <summary>
    /// Only a stored 1 counts as switched on; a missing key, 0 and 2 all leave the hint valid.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void PushHintWhileNotificationsAreNotSwitchedOn(int? stored, bool expected)
    {
        // For null the key is not written at all, so that row tests the default and not a stored
        // value.
        if (stored is { } value)
        {
            LocalPreferences.Store.SetInt(SettingsFacade.PushNotificationsKey, value);
        }

        Assert.Equal(expected, rig.Add<NotificationAssistantValidator>().IsValid());
    }

    /// <summary>
    /// The last row gives the pack to another player's inventory and leaves the own player without
    /// one, so a pack that belongs to someone else must not raise the hint.
    /// </summary>
    [Theory]
    [InlineData(true, 1, true)]
    [InlineData(true, 0, false)]
    [InlineData(false, 1, false)]
    public void PacksHintWhileTheOwnInventoryHoldsAnUnopenedPack(bool own, int packs, bool expected)
    {
        var players = new PlayerModel { MyPlayer = new PlayerVO { id = "me" } };
        var inventories = new InventoryModel();
        inventories.Add(new InventoryVO
        {
            id = own ? "me" : "other",
            player = own ? players.MyPlayer : new PlayerVO { id = "other" },
            packs = [.. Enumerable.Range(0, packs).Select(i => new BoosterPackInstanceVO { id = $"p{i}" })],
        });
        var validator = rig.Add<PacksAssistantValidator>();
        validator.InventoryModel = inventories;
        validator.PlayerModel = players;

        Assert.Equal(expected, validator.IsValid());
    }

    [Fact]
    public void SponsorHintWhileNoSponsorshipRuns()
    {
        var sponsoring = new SponsoringModel();
        var validator = rig.Add<SponsorAssistantValidator>();
        validator.SponsoringModel = sponsoring;
        Assert.True(validator.IsValid());

        // An instance without any details is enough to end the hint; only its presence matters.
        sponsoring.CurrentInstance = new SponsoringInstanceVO();
        Assert.False(validator.IsValid());
    }

    /// <summary>
    /// Exactly zero revenue counts as never having paid, and an amount below one already turns the
    /// hint off.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.99f, false)]
    public void VipHintWhileTheOwnPlayerHasNeverPaid(float revenue, bool expected)
    {
        var validator = rig.Add<VipAssistantValidator>();
        validator.PlayerModel = new PlayerModel { MyPlayer = new PlayerVO { id = "me", revenue = revenue } };
        Assert.Equal(expected, validator.IsValid());

        // Without an own player there is no hint: a missing player is not taken for one who has
        // not paid.
        validator.PlayerModel = new PlayerModel();
        Assert.False(validator.IsValid());
    }

    /// <summary>
    /// The ids use the count before the add, so successive hires get e0, e1 and so on and stay
    /// apart in the model.
    /// </summary>
    private static void Hire(EmployerInstanceModel staff, EmployeeCategory category) =>
        staff.Add(new EmployeeInstanceVO { id = $"e{staff.GetAll().Count}", updateTimeStamp = 1, employee = new EmployeeVO { id = $"emp{staff.GetAll().Count}", category = category } });

    /// <summary>
    /// Builds a line-up with two empty slots and, when kickOff is given, a league match to lock it.
    /// The models are returned as well, so that a test can bind the very instances the validator
    /// holds.
    /// </summary>
    private (LineupAssistantValidator Validator, LineupVO Lineup, (LineupModel lineups, ClubModel clubs, MatchModel matches) Models) Lineup(long? kickOff, long lockInterval)
    {
        // The same club object goes into the club model, the line-up and the match as home side,
        // which ties all three to the own club.
        var club = new ClubVO { id = "club" };
        var clubs = new ClubModel { MyClub = club };
        var lineup = new LineupVO { club = club, lockInterval = lockInterval, slots = [new LineupSlotVO { id = "s0" }, new LineupSlotVO { id = "s1" }] };
        var lineups = new LineupModel { updatedSignal = new LineupUpdatedSignal(), fieldPlayerUpdatSignal = new FieldPlayerUpdatedSignal(), squadModel = new SquadModel() };
        lineups.SetLineupByClub(lineup, club);
        var matches = new MatchModel();
        // Without a kick-off the match model stays empty, which is the case of no coming match.
        if (kickOff is { } start)
        {
            matches.Add(new MatchVO { id = "m", clubHome = club, clubGuest = new ClubVO { id = "other" }, updateTimeStamp = 1, type = com.quorvane.larkspire.mvcs.livematch.model.MatchType.league, startTime = start });
        }

        var validator = rig.Add<LineupAssistantValidator>();
        validator.LineupModel = lineups;
        validator.ClubModel = clubs;
        validator.MatchModel = matches;
        return (validator, lineup, (lineups, clubs, matches));
    }
}
