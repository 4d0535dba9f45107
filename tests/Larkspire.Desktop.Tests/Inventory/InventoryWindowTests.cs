using com.quorvane.larkspire.mvcs.achievements.config;
using com.quorvane.larkspire.mvcs.achievements.model.api;
using Larkspire.LocalBackend.Modules.Achievements;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.home;
using com.quorvane.larkspire.mvcs.inventory;
using com.quorvane.larkspire.mvcs.inventory.config;
using com.quorvane.larkspire.mvcs.inventory.model.api;
using com.quorvane.larkspire.mvcs.inventory.view;
using com.quorvane.larkspire.mvcs.player.model.api;
using Larkspire.Desktop.Tests.Login;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests.Inventory;

/// <summary>The inventory screen in a real window at 16:9 and 4:3, after a headless start opened the new guest's start pack.</summary>
[Collection(LoginRunCollection.Name)]
public sealed class InventoryWindowTests : IDisposable
{
    private readonly LoginScenarioTests named = new();

    public void Dispose() => named.Dispose();

    [XvfbFact]
    public void InTheWindowTheInventoryShowsTheBoostRowsOfTheOpenedStartPackBelowTheHeaderAtBothAspects()
    {
        OpenTheStartPack();

        foreach (var (width, height) in new[] { (1280, 720), (1024, 768) })
        {
            var picture = named.Folder[$"inventory_{width}x{height}.png"];
            ContextRun.Reset();
            Xvfb.RunGameOnScreen(width, height, "--frames", WindowRun.FrameCap, "--until-settled", "--menu", UiTemplates.NameOf(InventoryTemplate.Path),
                "--window-size", $"{width}x{height}", "--culture", "en-GB", "--screenshot", picture, "--data-dir", named.Folder["data"], "--cache-dir", named.Folder["cache"]);

            // The rows lie in the lower part of the window, each a raised card; a silver pack's first drops are boosts,
            // one or more of them as the roll falls, and one row is about a twelfth of the window's height.
            var raised = Rgb(UiPalette.SurfaceRaised);
            var column = Enumerable.Range(height / 4, height / 2).Count(y => Picture.PixelAt(picture, width / 2, y) == raised);
            Assert.True(column > height / 20, $"only {column} pixels of item rows down the middle at {width}x{height}");
        }
    }

    [XvfbFact]
    public void InTheWindowTheStadiumTabShowsTheSkinsAndTheSquadProfilesBoostSlotOpensTheSideListAtBothAspects()
    {
        OpenTheStartPack();

        foreach (var (width, height) in new[] { (1280, 720), (1024, 768) })
        {
            var skins = named.Folder[$"inventory_skins_{width}x{height}.png"];
            Run(width, height, skins, UiTemplates.NameOf(InventoryTemplate.Path), nameof(com.quorvane.larkspire.mvcs.inventory.model.vo.InventoryItemFilter.vanityStadium));
            // The skin rows: raised cards down the middle, with the pictures' lawn at their left.
            var raised = Rgb(UiPalette.SurfaceRaised);
            Assert.True(Enumerable.Range(height / 4, height / 2).Count(y => Picture.PixelAt(skins, width / 2, y) == raised) > height / 20, $"no skin rows at {width}x{height}");

            var side = named.Folder[$"squad_side_list_{width}x{height}.png"];
            Run(width, height, side, UiTemplates.NameOf(com.quorvane.larkspire.mvcs.squad.view.SquadTemplate.Path), "StrengthBoostSlot");
            // The side list's column stands at the left edge below the header, over the squad list.
            var surface = Rgb(UiPalette.Surface);
            Assert.True(Enumerable.Range(height / 3, height / 3).Count(y => Picture.PixelAt(side, width / 40, y) == surface) > height / 6, $"no side list at {width}x{height}");
        }
    }

    private void Run(int width, int height, string picture, string menu, string tap)
    {
        ContextRun.Reset();
        Xvfb.RunGameOnScreen(width, height, "--frames", WindowRun.FrameCap, "--until-settled", "--menu", menu, "--menu-tap", tap,
            "--window-size", $"{width}x{height}", "--culture", "en-GB", "--screenshot", picture, "--data-dir", named.Folder["data"], "--cache-dir", named.Folder["cache"]);
    }

    private void OpenTheStartPack()
    {
        using var game = GuestGame.Start(named);
        var root = GuestGame.RunUntil(game, () =>
            EngineObject.FindObjectOfType<HomeBootstrap>() is not null ? EngineObject.FindObjectOfType<GameBootstrap>()?.Context : null, "the home screen");
        var me = root.injectionBinder.GetInstance<IPlayerModel>().MyPlayer!;
        var inventory = root.injectionBinder.GetInstance<IInventoryModel>().GetByPlayerId(me.id)!;
        var packs = new OpenBoosterPackContext(new SceneObject("Packs").AddComponent<OpenBoosterPackBootstrap>());
        var opened = false;
        packs.injectionBinder.GetInstance<BoosterPackOpenedSignal>().AddListener((_, _, _) => opened = true);
        packs.injectionBinder.GetInstance<OpenBoosterPackSignal>().Dispatch(Assert.Single(inventory.packs!));
        GuestGame.RunUntil(game, () => opened, "the opened pack");
        // The first pack unlocks an achievement, whose overlay every later start would show over the screen until collected.
        var achievements = root.injectionBinder.GetInstance<IAchievementCategoryModel>();
        GuestGame.RunUntil(game, () => achievements.progress?.unlockedAchievements.Count > 0, "the unlocked achievement");
        root.injectionBinder.GetInstance<ConsumeAchievementRewardSignal>().Dispatch(AchievementsModule.PacksOpened);
        GuestGame.RunUntil(game, () => achievements.progress!.unlockedAchievements.Count == 0, "the collected achievement");
        GuestGame.Stop(game);
    }

    private static (int, int, int) Rgb(Color colour) =>
        ((int)MathF.Round(colour.R * 255), (int)MathF.Round(colour.G * 255), (int)MathF.Round(colour.B * 255));
}
