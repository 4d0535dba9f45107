/*
 * Drives the preset screen through its view's button methods and records what the mediator sends.
 * The constructor wires view, signals, models and dialogs by hand and then registers the mediator;
 * listeners write each load, save and clear into one list, so their order can be compared. Two
 * further tests cover the points behind the Elite check: they decay with the time since their last
 * update, which is why the clock is pinned and timestamps are set relative to its start.
 */
using Assets.Scripts.mvcs.lineupPresets.model.view;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.game.model.vo;
using com.quorvane.larkspire.mvcs.lineup.config;
using com.quorvane.larkspire.mvcs.lineupPresets.model.config;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.vip.model.vo;
using com.quorvane.larkspire.mvcs.vip.util;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.mvcs.common.controller;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.lineupPresets;

/// <summary>The preset buttons: picking loads, saving needs a pick, clearing empties the lineup, and only the panel asks for Elite.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class LineupPresetMediatorTests : IDisposable
{
    /// <summary>
    /// One point is lost for each coolDown of 60,000 milliseconds. The three minimums are
    /// inclusive: exactly 2,000 points is still Elite.
    /// </summary>
    private static readonly VipConfigurationVO Vip = new() { coolDown = 60_000, supporterMinValue = 100, proMinValue = 500, eliteMinValue = 2_000 };

    private readonly PinnedGameClock clock = new();
    private readonly ScriptedDialogs dialogs = new();
    private readonly PlayerModel players = new();
    private readonly List<string> heard = [];
    private readonly LineupPresetView view;
    private readonly LineupPresetMediator mediator;

    public LineupPresetMediatorTests()
    {
        var screen = new SceneObject("Presets");
        var markA = new SceneObject("A");
        var markB = new SceneObject("B");
        markA.Transform.SetParent(screen.Transform, false);
        markB.Transform.SetParent(screen.Transform, false);
        view = screen.AddComponent<LineupPresetView>();
        view.presetASelected = markA;
        view.presetBSelected = markB;
        var load = new LoadLineupPresetSignal();
        var save = new SaveLineupPresetSignal();
        var clear = new RemoveAllFieldplayersFromLineupSignal();
        load.AddListener(id => heard.Add("load " + id));
        save.AddListener(id => heard.Add("save " + id));
        clear.AddListener(() => heard.Add("clear"));
        mediator = screen.AddComponent<LineupPresetMediator>();
        mediator.View = view;
        mediator.LoadLineupPresetSignal = load;
        mediator.SaveLineupPresetSignal = save;
        mediator.RemoveAllFieldplayersFromLineupSignal = clear;
        mediator.PlayerModel = players;
        mediator.MessageFactory = dialogs;
        mediator.ConfigurationModel = new ConfigurationModel { GameConfiguration = new GameConfigurationVO { vipConfig = Vip } };
        // Registration comes last, when view, signals and models are all set, since the mediator
        // starts to work with them here.
        mediator.OnRegister();
    }

    public void Dispose() => clock.Dispose();

    [Fact]
    public void PickingAShowsItsMarkAndLoadsItAndSavingStoresIntoAWithTheSavedMessage()
    {
        // Nothing is picked yet, so this click must neither save nor show a message; the lists
        // below contain no trace of it.
        view.SavePresetButtonClick();
        view.SelectPresetBButtonClick();
        view.SelectPresetAButtonClick();
        view.SavePresetButtonClick();
        view.ClearPresetButtonClick();

        // B loads index 1 and A index 0. The save goes to 0 because A was the last pick.
        Assert.Equal(["load 1", "load 0", "save 0", "clear"], heard);
        Assert.Equal((true, false), (view.presetASelected!.ActiveSelf, view.presetBSelected!.ActiveSelf));
        // One message in all: the early save without a pick opened none, and the text names the
        // preset by its letter.
        Assert.Equal([Localization.Format(LineupPresetMediator.SAVED_KEY, "A")], dialogs.OpenMessages.Select(dialog => dialog.Message));
    }

    // Points set an hour ago decay by 60 at one point a minute.
    [Theory]
    [InlineData(2_060L, true)]
    [InlineData(2_059L, false)]
    [InlineData(1_500L, false)]
    [InlineData(0L, false)]
    public void OnlyAnEliteAccountOpensThePanelOthersGetTheBlockedDialog(long points, bool opens)
    {
        // One hour is 60 cooldowns, so 2,060 points become 2,000 and just reach Elite, while 2,059
        // become 1,999 and miss it.
        players.MyPlayer = new PlayerVO { currency5 = points, currency5UpdateTimesamp = PinnedGameClock.StartMs - 3_600_000 };

        view.TogglePresetButtonContainerButtonClick();

        Assert.Equal(opens, VipUtil.HasMinState(players.MyPlayer, Vip, VipType.Elite));
        Assert.Equal(opens ? [] : [Localization.Format(LineupPresetMediator.BLOCKED_HEADLINE_KEY)], dialogs.OpenMessages.Select(dialog => dialog.Headline));
        // Opening or refusing the panel must not load, save or clear anything.
        Assert.Empty(heard);
    }

    [Theory]
    [InlineData(1_000L, 60_000L, 3_600_000L, 940f, VipType.Pro)]
    [InlineData(150L, 60_000L, 36_000_000L, 100f, VipType.Supporter)]
    [InlineData(150L, 0L, 36_000_000L, 150f, VipType.Supporter)]
    [InlineData(0L, 60_000L, 0L, 0f, VipType.Free)]
    [InlineData(500L, 60_000L, 6L, 499.9999f, VipType.Supporter)]
    public void DecayedPointsNeverFallBelowTheSupporterFloorAndAreTruncatedForTheTier(long points, long coolDown, long ago, float expected, VipType tier)
    {
        // With 150 points, ten hours would take 600, so the result stops at the floor of 100. A
        // coolDown of 0 means no decay, and an account at 0 is not lifted to the floor.
        var config = new VipConfigurationVO { coolDown = coolDown, supporterMinValue = 100, proMinValue = 500, eliteMinValue = 2_000 };
        var player = new PlayerVO { currency5 = points, currency5UpdateTimesamp = PinnedGameClock.StartMs - ago };

        // Rounded to three decimals, 499.9999 and 500 are equal, so this line cannot tell them
        // apart; the tier check below does.
        Assert.Equal(expected, VipUtil.GetCurrentCurrency5(player, config), 3);
        // The cast cuts 499.9999 to 499, which is below the Pro minimum of 500, so the tier is
        // Supporter. Rounding would give Pro.
        Assert.Equal(tier, VipUtil.GetVipType((long)VipUtil.GetCurrentCurrency5(player, config), config));
    }
}
