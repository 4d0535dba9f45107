#if DEBUG
using com.quorvane.larkspire.mvcs.cheat;
using com.quorvane.larkspire.mvcs.cheat.view;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.backend.cache;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Engine;

namespace Larkspire.Desktop.Tests.Login;

public sealed partial class LoginScenarioTests
{
    // The panel's coin option sends the cheat; the backend's account record raises the header's coins. Without
    // developer mode (as in every release build) the backend refuses it and the coins stay.
    [Theory]
    [InlineData(true, 1_000)]
    [InlineData(false, 0)]
    public void ThePanelsCoinOptionRaisesTheHeadersCoinsOnlyInDeveloperMode(bool developer, long added)
    {
        NameTheClubOfANewGuest((game, me) =>
        {
            var coins = me.currency2;
            var header = EngineObject.FindObjectOfType<HeaderView>()!;
            var panel = EngineObject.FindObjectOfType<DeveloperPanelView>()!;
            panel.Open();
            Assert.True(panel.IsOpen);

            panel.Pick(DeveloperOptions.Options.Single(option => option.Operation == "CheatCoins"));

            if (added > 0)
            {
                RunUntil(game, () => me.currency2 == coins + added, "the account record after the cheat");
            }
            else
            {
                RunFrames(game, TimeSpan.FromSeconds(2));
            }

            Assert.Equal(coins + added, me.currency2);
            RunUntil(game, () => header.premiumMoney!.Text == (coins + added).ToString(System.Globalization.CultureInfo.InvariantCulture), "the header's coins");
        }, developer: developer);
    }

    [Fact]
    public void ThePanelsProfilerPageShowsTheFramePhasesBesideTheSectionReport()
    {
        NameTheClubOfANewGuest((game, _) =>
        {
            var panel = EngineObject.FindObjectOfType<DeveloperPanelView>()!;
            panel.Open();
            panel.ToggleProfiler();
            game.RunFrame();

            var texts = panel.SceneObject.GetComponentsInChildren<Larkspire.Ui.UiLabel>(true).Select(label => label.Text).ToList();
            var report = Assert.Single(texts, text => text.Contains("Profile results:", StringComparison.Ordinal));
            Assert.Contains($"The last {FrameTimings.Capacity} frames", report, StringComparison.Ordinal);
            Assert.Contains("Drawing: last ", report, StringComparison.Ordinal);

            panel.ToggleProfiler();
            game.RunFrame();
            Assert.DoesNotContain(panel.SceneObject.GetComponentsInChildren<Larkspire.Ui.UiLabel>(true), label => label.Text.Contains("Profile results:", StringComparison.Ordinal));
        });
    }

    // A refused god mode still empties the local data cache; purging every cache keeps the session and the device id.
    [Fact]
    public void GodModeEmptiesTheDataCacheEvenWhenRefusedAndPurgingKeepsTheSessionAndTheDeviceId()
    {
        NameTheClubOfANewGuest((game, _) =>
        {
            var context = EngineObject.FindObjectOfType<GameBootstrap>()!.Context!;
            var cache = context.injectionBinder.GetInstance<ICacheService>();
            var options = new DeveloperOptions();
            var deviceId = LocalPreferences.Store.GetString(com.quorvane.larkspire.mvcs.analytics.controller.CheckDeviceIdCommand.STORED_DEVICE_ID);
            Assert.NotEqual("", deviceId);

            Assert.True(cache.Set("developer-test", "{}"));
            options.GodMode();
            Assert.False(cache.TryGet("developer-test", out string? _));

            LocalPreferences.Store.SetString("developer-test", "kept?");
            Assert.True(cache.Set("developer-test", "{}"));
            DeveloperOptions.Options.Single(option => option.Operation == "PurgeAllCache").Run(options);
            RunFrames(game, TimeSpan.FromSeconds(1));

            Assert.False(LocalPreferences.Store.HasKey("developer-test"));
            Assert.False(cache.TryGet("developer-test", out string? _));
            Assert.NotNull(new FileSessionStore(game.Engine.PersistentDataPath).Load().AuthToken);
            Assert.Equal(deviceId, LocalPreferences.Store.GetString(com.quorvane.larkspire.mvcs.analytics.controller.CheckDeviceIdCommand.STORED_DEVICE_ID));
        });
    }
}
#endif
