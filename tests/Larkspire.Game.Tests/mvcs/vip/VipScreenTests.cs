/*
 * Plays the VIP screen, its points bar and the VIP gate inside an offline game scene. The
 * constructor starts the scene, keeps the player object, sets the thresholds 100, 500 and 2000 and
 * replaces the dialog factory with a recorder. Tests write points straight into the player and
 * then open the screen, or build a gate on it with Gate. Steps gives screens, mediators and the
 * bar the frames they need before a result is read.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.game.model.vo;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.shop.controller;
using com.quorvane.larkspire.mvcs.shop.view;
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.vip.model.vo;
using com.quorvane.larkspire.mvcs.vip.view;
using com.quorvane.larkspire.util.enums;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Game.Tests.mvcs.game;
using Larkspire.Game.Tests.mvcs.game.view.ui;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.vip;

/// <summary>The VIP screen and the VIP gate in an offline game scene, on the production template and contexts.</summary>
[Collection(RootRunCollection.Name)]
public sealed class VipScreenTests : IDisposable
{
    private readonly RootRun run = new();
    private readonly OfflineGameScene game;
    private readonly PlayerVO me;
    private readonly RecordedDialogs dialogs = new();

    public VipScreenTests()
    {
        game = new OfflineGameScene(run);
        // This is the model's own player object, so points written to it are what the screen and
        // the gates read.
        me = Get<IPlayerModel>().MyPlayer!;
        Vip(new VipConfigurationVO { supporterMinValue = 100, proMinValue = 500, eliteMinValue = 2000 });
        var root = ((Context)Context.firstContext!).injectionBinder;
        // The old binding is removed before the recorder takes its place. Being bound
        // cross-context, the recorder also reaches the contexts of the screens, and dialogs end up
        // in a list instead of on display.
        root.Unbind<IUiMessageFactory>();
        root.Bind<IUiMessageFactory>().ToValue(dialogs).CrossContext();
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void TheMainShopsVipPointsLineOpensTheVipScreen()
    {
        game.Open(HomeTemplate.Path);

        // The plus symbol is only a part of the link, which sits on its parent object.
        OfflineGameScene.Header.plusSymbol!.Transform.Parent!.SceneObject.GetComponent<MenuLinkView>()!.Click();
        // Forty steps give the shop time to open before its content is searched for the VIP link.
        game.Steps(40);
        OfflineGameScene.Screen(OpenShopCommand.MainShopPath)!.Transform.Find("Content/" + ShopTemplates.VipLinkName)!.SceneObject.GetComponent<MenuLinkView>()!.Click();
        game.Steps(40);

        Assert.NotNull(OfflineGameScene.Screen(VipTemplate.Path)?.GetComponentInChildren<VipView>());
    }

    // Thresholds 100, 500, 2000 and the default marks 2/9, 4/9, 6/9; a configuration of zeros spans nothing.
    [Theory]
    [InlineData(300L, 100, 1f / 3f, "Supporter")]
    [InlineData(4000L, 100, 0.75f, "Elite")]
    [InlineData(50L, 100, 2f / 9f, "Free")]
    [InlineData(0L, 0, 1f, "Elite")]
    public void TheBarStandsBetweenTheMarksOfTheTierAsFarAsThePointsGo(long points, int thresholds, float value, string tier)
    {
        // This replaces the constructor's thresholds. With all of them at zero, even 0 points
        // reach the top tier and the bar is full.
        if (thresholds == 0)
            Vip(new VipConfigurationVO());
        // 300 points lie half way from 100 to 500, so the bar stands half way between 2/9 and 4/9,
        // at 1/3. Fifty points are below the first threshold and still show 2/9, the lowest mark.
        me.currency5 = points;

        var view = OpenVip();

        Assert.Equal(value, view.progressBar!.Value, 4);
        Assert.Equal(tier, view.tierLabel!.Text);
    }

    // The bar follows the decay while the screen is open: it reads the points every frame.
    [Fact]
    public void TheBarFollowsTheDecayEveryFrame()
    {
        // A cool-down of 1000 takes one point a second. The shift of 1,800,000 ms below brings
        // 4000 points down to 2200, still above 2000, so the bar moves within the same tier.
        Vip(new VipConfigurationVO { coolDown = 1000, supporterMinValue = 100, proMinValue = 500, eliteMinValue = 2000 });
        me.currency5 = 4000;
        me.currency5UpdateTimesamp = com.quorvane.larkspire.util.GameTimer.Now;
        var view = OpenVip();
        var first = view.progressBar!.Value;

        // As if half an hour had gone by since the backend set the points: 1,800 of them have decayed.
        me.currency5UpdateTimesamp -= 1_800_000;
        game.Steps(1);

        Assert.True(view.progressBar.Value < first, $"{view.progressBar.Value} after {first}");
    }

    [Fact]
    public void AGateTooHighForTheAccountAsksToOpenTheShopAndOpensItOnTheDefaultPage()
    {
        // 300 points make a Supporter, one tier short of the Pro that the gate asks for.
        me.currency5 = 300;
        var gate = Gate(VipType.Pro);
        var opened = new List<Currency>();
        Get<OpenShopSignal>().AddListener(opened.Add);

        gate.OnClick();

        Assert.False(gate.isValid);
        // Exactly one dialog may be shown, and its confirm callback is kept so that the test can
        // answer it.
        var (kind, text, headline, confirm, _) = Assert.Single(dialogs.Shown);
        Assert.Equal("decision", kind);
        Assert.Contains("Pro", text, StringComparison.Ordinal);
        Assert.NotNull(headline);
        // The recorder never answers by itself, so the test confirms in the player's place. Only
        // then may the shop signal go out, with Currency.none for the default page.
        confirm!();
        Assert.Equal([Currency.none], opened);
        game.Steps(40);
        Assert.NotNull(OfflineGameScene.Screen(OpenShopCommand.MainShopPath)?.GetComponentInChildren<UIShopSpecialActionStack>());
    }

    [Fact]
    public void TheGateFollowsTheAccountAndAValidOrSilentGateShowsNothing()
    {
        me.currency5 = 300;
        var gate = Gate(VipType.Pro);
        var silent = Gate(VipType.Elite, showMessageOnClick: false);
        var changes = 0;
        // The list is attached after Gate has stepped the scene, so the gate's first evaluation is
        // not counted.
        gate.onStateChange = new Larkspire.Ui.UiEventDelegateList();
        gate.onStateChange.Add(() => changes++);

        me.currency5 = 600;
        // Changing the points is not enough to move the gate; the signal makes it look again. 600
        // points pass the Pro gate at 500 but not the Elite gate at 2000.
        Get<PlayerUpdatedSignal>().Dispatch(me);
        gate.OnClick();
        silent.OnClick();

        Assert.True(gate.isValid);
        Assert.False(silent.isValid);
        // Only the step from invalid to valid counts as a change; the click afterwards adds none.
        Assert.Equal(1, changes);
        Assert.Empty(dialogs.Shown);
    }

    // A gate placed on any screen gets its mediator from the screen's base context.
    private VipValidationView Gate(VipType required, bool showMessageOnClick = true)
    {
        // An open VIP screen is used again, so a second gate in the same test lands on the same
        // screen as the first.
        var screen = OfflineGameScene.Screen(VipTemplate.Path) ?? OpenVip().SceneObject;
        // Set up inactive, as a template does, so the gate registers with its settings.
        var button = new SceneObject("Gated");
        button.SetActive(false);
        button.Transform.SetParent(screen.Transform, false);
        var gate = button.AddComponent<VipValidationView>();
        gate.requiredVipState = required;
        gate.showMessageOnClick = showMessageOnClick;
        button.SetActive(true);
        // Two steps let the gate find its mediator and work out its state before the caller reads
        // isValid.
        game.Steps(2);
        return gate;
    }

    private VipView OpenVip()
    {
        game.Open(VipTemplate.Path);
        return OfflineGameScene.Screen(VipTemplate.Path)!.GetComponentInChildren<VipView>()!;
    }

    /// <summary>
    /// The whole game configuration is replaced, leaving everything but the VIP part at its
    /// defaults. Call it before opening the screen.
    /// </summary>
    private void Vip(VipConfigurationVO config) => Get<IConfigurationModel>().GameConfiguration = new GameConfigurationVO { vipConfig = config };

    private T Get<T>() => game.Context.injectionBinder.GetInstance<T>();
}
