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
using Larkspire.LocalBackend.Modules.Inventory;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests.Inventory;

/// <summary>The inventory screen in a real window at 16:9 and 4:3, after a headless start opened the new guest's start pack.</summary>
[Collection(LoginRunCollection.Name)]
public sealed partial class InventoryWindowTests : IDisposable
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

    // The pointer drags the side list's strength boost onto the profile's slot: the backend runs the boost on the
    // player, whose slot then shows it, in a real window at both aspects.
    [XvfbTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void InTheWindowAStrengthBoostDraggedFromTheSideListOntoTheProfilesSlotRunsOnThePlayer(int width, int height)
    {
        const string boost = "strength_boost_4";
        using (var game = GuestGame.Start(named))
        {
            var root = GuestGame.RunUntil(game, () =>
                EngineObject.FindObjectOfType<HomeBootstrap>() is not null ? EngineObject.FindObjectOfType<GameBootstrap>()?.Context : null, "the home screen");
            var account = root.injectionBinder.GetInstance<IPlayerModel>().MyPlayer!.id!.ToString()!;
            using (var transaction = game.Backend.Host.Store.Begin())
            {
                const string instance = "00000000000000000000be01";
                transaction.Put(InventoryModule.OwnedItems, instance, account, new OwnedItemRecord { Id = instance, PlayerId = account, ItemId = boost });
                transaction.Commit();
            }

            GuestGame.Stop(game);
        }

        var picture = named.Folder[$"boost_dragged_{width}x{height}.png"];
        ContextRun.Reset();
        var log = Xvfb.RunGameOnScreen(width, height, "--frames", WindowRun.FrameCap, "--until-settled", "--menu", UiTemplates.NameOf(com.quorvane.larkspire.mvcs.squad.view.SquadTemplate.Path),
            "--drag-boost", "--window-size", $"{width}x{height}", "--culture", "en-GB", "--screenshot", picture, "--data-dir", named.Folder["data"], "--cache-dir", named.Folder["cache"]);

        var line = Landed().Match(log);
        Assert.True(line.Success, "no boost landed on the slot");
        Assert.Equal(boost, line.Groups["dragged"].Value);
        Assert.Equal(boost, line.Groups["running"].Value);
        // A running boost fills the ring (nearly) whole and takes no second item.
        Assert.True(double.Parse(line.Groups["fill"].Value, System.Globalization.CultureInfo.InvariantCulture) > 0.9, line.Value);
        Assert.Equal("False", line.Groups["button"].Value);
        var (shotWidth, shotHeight, colours) = Picture.Read(picture);
        Assert.Equal((width, height), (shotWidth, shotHeight));
        Assert.True(colours > 30, $"only {colours} colours");
    }

    [System.Text.RegularExpressions.GeneratedRegex(@"The boost landed on the slot: dragged (?<dragged>\S+), running (?<running>\S+), player \w+, slot fill (?<fill>[\d.]+), slot button (?<button>\w+)")]
    private static partial System.Text.RegularExpressions.Regex Landed();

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
