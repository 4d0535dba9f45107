/*
 * Checks the staff tiles inside an opened home screen, with a fresh OfflineGameScene and RootRun
 * for each test. One test walks the office page's slots to check where the tiles are. The other
 * sends a hire through the instance model and its update signal, then releases the employee
 * through the tile's own question dialog. After the hire and after the release click, Steps must
 * run before the views are read.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.mvcs.staff.config;
using com.quorvane.larkspire.mvcs.staff.model.api;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.mvcs.staff.view;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Game.Tests.mvcs.game;

namespace Larkspire.Game.Tests.mvcs.staff;

/// <summary>The home screen's staff tiles on the office page, driven by the root's staff signals.</summary>
[Collection(RootRunCollection.Name)]
public sealed class StaffTilesTests : IDisposable
{
    private const long Day = 86_400_000;

    private readonly RootRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void TheOfficePageHoldsATileForEachCategoryAcrossItsTopRow()
    {
        var game = new OfflineGameScene(run);
        game.Open(HomeTemplate.Path);
        // Searched by path from the screen's root through the pages holder, so the tiles must
        // really sit on the office page and not just somewhere on the screen.
        var office = OfflineGameScene.Screen(HomeTemplate.Path)!.Transform.Find(HomeTemplate.PagesName)!.Find(HomeTemplate.OfficePage)!;

        // The sequences are compared in order: column 0 of row 0 must hold the first category in
        // StaffTiles.Categories, and so on up to column 3.
        Assert.Equal(StaffTiles.Categories, Enumerable.Range(0, 4)
            .Select(column => office.Find(HomeTemplate.SlotName(0, column))!.SceneObject.GetComponentInChildren<EmployeePreviewView>()!.category));
    }

    [Fact]
    public void AHireFillsOnlyItsCategorysTileAndAReleaseAfterTheQuestionEmptiesItAtOnce()
    {
        var game = new OfflineGameScene(run);
        game.Open(HomeTemplate.Path);
        var analyst = Tile(EmployeeCategory.analyst);
        var scout = Tile(EmployeeCategory.scout);
        Assert.True(analyst.noEmployerContainer!.ActiveSelf);
        Assert.False(analyst.employerContainer!.ActiveSelf);

        var now = GameTimer.Now;
        var instance = new EmployeeInstanceVO
        {
            id = ObjectId.FromString("45a1b2c3d4e5f60718293a01"),
            updateTimeStamp = 1f,
            employee = new EmployeeVO { shortCode = "holt", name = "Mara Holt", category = EmployeeCategory.analyst, tier = EmployeeTier.Elite, stars = 0 },
            startTime = now,
            endTime = now + 7 * Day,
        };
        // The instance is in the model before the signal goes out, so a listener that looks it up
        // there will find it.
        game.Context.injectionBinder.GetInstance<IEmployeeInstanceModel>().Add(instance);
        game.Context.injectionBinder.GetInstance<EmployeeInstanceUpdatedSignal>().Dispatch(instance);
        game.Steps(2);

        Assert.True(analyst.employerContainer.ActiveSelf);
        Assert.False(analyst.noEmployerContainer.ActiveSelf);
        Assert.Equal("Mara Holt", analyst.nameLabel!.Text);
        Assert.Equal("Elite", analyst.tier!.Text);
        // An employee with 0 stars still gets a star sprite, the one numbered 1.
        Assert.Equal("ClubStar1", analyst.stars!.SpriteName);
        // The bar shows the share of the contract still to run. Two steps take about a tenth of a
        // second out of seven days, so it stays just under 1.
        Assert.InRange(analyst.countDownProgressBar!.Value, 0.99f, 1f);
        // The signal reaches all tiles, but only the one whose category matches may take the
        // employee.
        Assert.Null(scout.Data);

        analyst.OnReleaseClick();
        game.Steps(2);
        // The click only raises a question; the employee is released when that question is
        // confirmed.
        var question = EngineObject.FindObjectOfType<AbstractUIDecision>()!;
        question.OnConfirm();

        // No step runs between the confirmation and these checks, so the tile must empty itself
        // within the call.
        Assert.True(instance.isFired);
        Assert.False(analyst.HasEmployee);
        Assert.True(analyst.noEmployerContainer.ActiveSelf);
    }

    private static EmployeePreviewView Tile(EmployeeCategory category) =>
        OfflineGameScene.Screen(HomeTemplate.Path)!.GetComponentsInChildren<EmployeePreviewView>(true).Single(tile => tile.category == category);
}
