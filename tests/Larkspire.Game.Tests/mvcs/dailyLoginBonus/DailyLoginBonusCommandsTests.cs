/*
 * Drives the login bonus commands for loading, offering the overlay and claiming over one shared
 * model. Load, Offer and Apply each build a command, execute it and return what a test needs to
 * judge it. Claimable puts a prize straight into the model, so claim tests need no load first. The
 * scripted service answers loads at once and can hold a claim's answer back, which makes the
 * credit visible before the refusal undoes it.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.dailyLoginBonus.controller;
using com.quorvane.larkspire.mvcs.dailyLoginBonus.model.impl;
using com.quorvane.larkspire.mvcs.dailyLoginBonus.model.vo;
using com.quorvane.larkspire.mvcs.dailyLoginBonus.service.api;
using com.quorvane.larkspire.mvcs.dailyLoginBonus.service.impl.mock;
using com.quorvane.larkspire.mvcs.inventory.config;
using com.quorvane.larkspire.mvcs.inventory.model.impl;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.overlay.config;
using com.quorvane.larkspire.mvcs.overlay.parameter.api;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.mvcs.game.view.ui;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.dailyLoginBonus;

/// <summary>The load keeps the backend's prize or draws one, the overlay is offered for an active prize, and a claim is credited at once and taken back on refusal.</summary>
public sealed class DailyLoginBonusCommandsTests
{
    private readonly ScriptedBonus service = new();
    private readonly ConfigurationModel configuration = new();
    private readonly BaseModel<InventoryItemVO> items = new();
    private readonly PlayerModel players = new();
    private readonly InventoryModel inventories = new();
    private readonly RecordedDialogs dialogs = new();
    private readonly PlayerVO me = new() { id = "65a1b2c3d4e5f60718293a4c", currency1 = 1_000, currency2 = 100 };
    private readonly DailyLoginBonusModel model;

    public DailyLoginBonusCommandsTests()
    {
        players.MyPlayer = me;
        // One row with one prize makes the draw predictable: 7 coins can only come from the table,
        // since the prizes scripted as replies use other amounts.
        configuration.DailyLoginBonusConfiguration = new DailyLoginBonusConfigurationVO
        {
            dailyRewardsConfiguration = [new DailyLoginBonusVO { minDays = 1, pot = [new DailyLoginBonusPotVO { reward = new RewardVO { currency2 = 7 } }] }],
        };
        // Holds the configuration by reference, so a test can still change the table after this
        // point.
        model = new DailyLoginBonusModel { configurationModel = configuration, inventoryItemModel = items };
    }

    [Fact]
    public void TheLoadKeepsTheRepliesPrizeAndDrawsOnlyWhenItCarriesNone()
    {
        // 50 differs from the table's 7, and the reference check shows that the reply's own object
        // is kept.
        var sent = new DailyLoginBonusPotVO { type = DailyLoginBonusPotRewardType.Currency2, reward = new RewardVO { currency2 = 50 } };
        service.Loaded = new DailyLoginBonusInstanceVO { streak = 2, lastLoginDay = 2, lastRewardCollectedDay = 1, nextReward = sent };
        Assert.Equal(CommandState.Completed, Load().State);
        Assert.Same(sent, model.CurrentInstance!.nextReward);

        // Streak 2 reaches the row with minDays 1, so the missing prize is drawn from the table.
        service.Loaded = new DailyLoginBonusInstanceVO { streak = 2, lastLoginDay = 2, lastRewardCollectedDay = 1 };
        Load();
        Assert.Equal(7, model.CurrentInstance!.nextReward!.reward.currency2);

        // The previous step left an instance in the model; a reply without one must clear it and
        // still count as a completed load.
        service.Loaded = null;
        Assert.Equal(CommandState.Completed, Load().State);
        Assert.Null(model.CurrentInstance);
    }

    [Fact]
    public void AFailedDrawIsLoggedAndOffersNothingAndAFailedLoadFails()
    {
        // The table row stays but has nothing to draw, so the draw for the prizeless reply below
        // throws inside the load.
        configuration.DailyLoginBonusConfiguration!.dailyRewardsConfiguration[0].pot.Clear();
        service.Loaded = new DailyLoginBonusInstanceVO { streak = 2, lastLoginDay = 2, lastRewardCollectedDay = 1 };
        using var log = new LogCapture();

        // A failed draw does not fail the load: the instance is kept without a prize and the error
        // is logged.
        Assert.Equal(CommandState.Completed, Load().State);
        Assert.Null(model.CurrentInstance!.nextReward);
        Assert.Contains(log.At(GameLogLevel.Error), line => line.Contains(DailyLoginBonusModel.EMPTY_POT, StringComparison.Ordinal));
        Assert.Empty(Offer());

        // Here the service itself reports an error, and that does fail the command.
        service.Refuse = true;
        Assert.Equal(CommandState.Failed, Load().State);
        Assert.Contains(log.At(GameLogLevel.Error), line => line.Contains(LoadDailyLoginBonusInstanceCommand.ERROR, StringComparison.Ordinal));
    }

    /// <summary>
    /// The login day is 2 in each case. Collected day 1 leaves the bonus open, while collected day
    /// 2 means it was already taken. Streak 0 lies below the first row's minimum of 1, and the last
    /// case is active but has no prize.
    /// </summary>
    [Theory]
    [InlineData(2, 1, true, true)]
    [InlineData(2, 2, true, false)]
    [InlineData(0, 1, true, false)]
    [InlineData(2, 1, false, false)]
    public void TheOverlayIsOfferedOnlyForAnActiveInstanceWithAPrize(int streak, long collectedDay, bool withPrize, bool offered)
    {
        model.CurrentInstance = new DailyLoginBonusInstanceVO
        {
            streak = streak, lastLoginDay = 2, lastRewardCollectedDay = collectedDay,
            nextReward = withPrize ? new DailyLoginBonusPotVO { reward = new RewardVO { currency2 = 5 } } : null,
        };

        var opened = Offer();

        Assert.Equal(offered, opened.Count == 1);
        // Passes on an empty list, so it checks only the offered case: the overlay must receive
        // the model's own instance, not a copy.
        Assert.All(opened, parameter => Assert.Same(model.CurrentInstance, Assert.IsType<DailyLoginOverlayParameter>(parameter).OverlayDataVO));
    }

    // 50 coins up at once; 1301 shows its message and takes them back; the day stays collected until the next load.
    [Fact]
    public void ACoinPrizeIsCreditedAtOnceAndARefusalShowsTheMessageAndTakesItBack()
    {
        Claimable(new DailyLoginBonusPotVO { type = DailyLoginBonusPotRewardType.Currency2, reward = new RewardVO { currency2 = 50 } });
        service.Deferred = true;
        service.RefusalCode = 1301;

        var command = Apply(out var heard);
        // 100 + 50, with the bonus already inactive before the service has answered.
        Assert.Equal((150L, false), (me.currency2, model.IsActive));
        service.Answer!();

        Assert.Equal(CommandState.Failed, command.State);
        Assert.Equal((100L, false), (me.currency2, model.IsActive));
        // Both the credit and its removal are announced, each after the balance has changed.
        Assert.Equal(["player 150", "player 100"], heard);
        Assert.Equal("info", Assert.Single(dialogs.Shown).Kind);
        // The balance is restored but the bonus is not reopened, so no overlay is offered for it.
        Assert.Empty(Offer());
    }

    [Fact]
    public void AFullRewardAddsItsItemsAndATempPackAndAnyErrorRemovesThemAndRestoresBothBalances()
    {
        var boost = new InventoryItemVO { id = "strength_boost_4" };
        var look = new InventoryItemVO { id = "vanity_look_winter" };
        Claimable(new DailyLoginBonusPotVO
        {
            type = DailyLoginBonusPotRewardType.Reward,
            reward = new RewardVO { currency1 = 5_000, currency2 = 3, itemRewards = [boost, look], packRewards = [BoosterPackType.default_silver] },
        });
        service.Deferred = true;
        // Any code other than zero refuses the claim; unlike 1301 in the test above, this one is
        // undone without a dialog.
        service.RefusalCode = 500;

        var command = Apply(out _);
        // The test adds no inventory for the player, so the lookup relies on the claim having
        // provided one. The same object is checked again after the refusal.
        var inventory = inventories.GetByPlayerId(me.id)!;
        Assert.Equal([boost, look], inventory.items!.Select(instance => instance.item));
        var pack = Assert.Single(inventory.packs!);
        // The backend has not answered yet, so the pack carries the id tempId while it is already
        // active.
        Assert.Equal(("tempId", BoosterPackType.default_silver, true), (pack.id!.ToString(), pack.boosterPack!.type, pack.boosterPack.active));
        // 1_000 + 5_000 and 100 + 3.
        Assert.Equal((6_000L, 103L), (me.currency1, me.currency2));
        service.Answer!();

        Assert.Equal(CommandState.Failed, command.State);
        // Read again from the inventory held since before the answer, so the rollback has to act
        // on that one.
        Assert.Empty(inventory.items!);
        Assert.Empty(inventory.packs!);
        Assert.Equal((1_000L, 100L), (me.currency1, me.currency2));
        Assert.Empty(dialogs.Shown);
    }

    [Fact]
    public void OfflineTheLoadFindsNoInstanceAndAClaimEndsWithThePrizeKept()
    {
        // Must be set before Load and Apply, which take the active service when they build their
        // command.
        service.Replacement = new MockDailyLoginBonusService();
        Assert.Equal(CommandState.Completed, Load().State);
        Assert.Null(model.CurrentInstance);

        Claimable(new DailyLoginBonusPotVO { type = DailyLoginBonusPotRewardType.Currency2, reward = new RewardVO { currency2 = 50 } });
        Assert.Equal(CommandState.Completed, Apply(out _).State);
        // 100 + 50 stays, since the mock's answer does not lead to a rollback.
        Assert.Equal(150L, me.currency2);
    }

    /// <summary>
    /// Login day 2 is later than collected day 1 and the streak reaches the first row, so the model
    /// is active with this prize.
    /// </summary>
    private void Claimable(DailyLoginBonusPotVO prize) =>
        model.CurrentInstance = new DailyLoginBonusInstanceVO { streak = 2, lastLoginDay = 2, lastRewardCollectedDay = 1, nextReward = prize };

    private LoadDailyLoginBonusInstanceCommand Load()
    {
        var command = new LoadDailyLoginBonusInstanceCommand { dailyLoginBonusModel = model, dailyLoginBonusService = service.Active };
        command.Execute();
        return command;
    }

    /// <summary>
    /// The command runs synchronously, so the list is complete on return; an empty list means that
    /// no overlay was offered.
    /// </summary>
    private List<IOverlayParameter> Offer()
    {
        var opened = new List<IOverlayParameter>();
        var signal = new OpenOverlaySignal();
        signal.AddListener(opened.Add);
        new ShowDailyLoginBonusOverlayCommand { dailyLoginBonusModel = model, openOverlaySignal = signal }.Execute();
        return opened;
    }

    private ApplyDailyLoginBonusCommand Apply(out List<string> heard)
    {
        // A lambda cannot capture an out parameter, so the listener writes to this local, which is
        // the same list the caller receives.
        var noted = new List<string>();
        heard = noted;
        var playerUpdated = new PlayerUpdatedSignal();
        playerUpdated.AddListener(player => noted.Add("player " + player.currency2));
        var command = new ApplyDailyLoginBonusCommand
        {
            dailyLoginBonusModel = model, playerModel = players, dailyLoginBonusService = service.Active, playerUpdatedSignal = playerUpdated,
            inventoryUpdatedSignal = new InventoryUpdatedSignal(), inventoryModel = inventories, messageFactory = dialogs,
        };
        command.Execute();
        return command;
    }

    /// <summary>
    /// Refuse concerns loads only; RefusalCode and Deferred concern claims only.
    /// </summary>
    private sealed class ScriptedBonus : IDailyLoginBonusService
    {
        public DailyLoginBonusInstanceVO? Loaded { get; set; }

        public bool Refuse { get; set; }

        public bool Deferred { get; set; }

        /// <summary>
        /// Zero means that the claim is accepted.
        /// </summary>
        public int RefusalCode { get; set; }

        public Action? Answer { get; private set; }

        public IDailyLoginBonusService? Replacement { get; set; }

        /// <summary>
        /// Lets another implementation take this one's place without a change to the helpers.
        /// </summary>
        public IDailyLoginBonusService Active => Replacement ?? this;

        public void LoadDailyLoginBonusInstance(Action<DailyLoginBonusInstanceVO?> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
        {
            if (Refuse)
                errorCallback?.Invoke(new Dictionary<string, object?> { ["error"] = "boom" });
            else
                callback(Loaded);
        }

        public void ApplyDailyLoginBonus(RewardVO reward, Action<DailyLoginBonusInstanceVO?> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
        {
            // The code is sent as a double under ErrorCode, whereas a refused load sends text
            // under error. Accepting or refusing is decided at the call, so RefusalCode must be
            // set before Execute. An accepted claim replies without an instance.
            Action answer = RefusalCode != 0
                ? () => errorCallback?.Invoke(new Dictionary<string, object?> { ["ErrorCode"] = (double)RefusalCode })
                : () => callback(null);
            if (Deferred)
                Answer = answer;
            else
                answer();
        }
    }
}
