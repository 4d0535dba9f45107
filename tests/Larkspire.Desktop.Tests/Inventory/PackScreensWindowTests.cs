using Larkspire.Desktop.Tests.Login;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Injection;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.Inventory;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests.Inventory;

/// <summary>
/// The pack road in a real window at 16:9 and 4:3, reached by clicks from the home screen: the pack shop at five
/// packs with the bonus pack, the slots after buying them, the presentation a second after a pack was dropped on the
/// opening area, and every item turned; and a pack dragged with the pointer onto the opening area, opened on the
/// backend and presented.
/// </summary>
[Collection(LoginRunCollection.Name)]
public sealed partial class PackScreensWindowTests : IDisposable
{
    private readonly LoginScenarioTests scenario = new();

    public PackScreensWindowTests() => scenario.NameTheClubOfANewGuest();

    public void Dispose() => scenario.Dispose();

    [XvfbFact]
    public void ThePackRoadShowsTheShopTheSlotsThePresentationAndTheTurnedItems()
    {
        foreach (var stage in new[] { "shop", "slots", "presentation", "turned" })
        {
            Shoot(stage, picture =>
            {
                var (width, height, _) = Picture.Read(picture);
                // The packs and items stand in the middle band, below the header, drawn in their foils and plates.
                var middle = Picture.Share(picture, width / 8, height / 4, width * 7 / 8, height * 3 / 4, colour => !Picture.Showing(UiPalette.Bg, 12)(colour));
                Assert.True(middle > 0.08, $"{stage}: only {middle} of the middle band drawn");
                if (stage == "shop")
                {
                    // The fifth pack is the gold bonus pack.
                    Assert.True(Picture.Share(picture, 0, height / 5, width, height * 3 / 4, Picture.Showing(UiPalette.Gold, 40)) > 0.003, "no gold bonus pack");
                }
            });
        }
    }

    [XvfbFact]
    public void APackDraggedWithThePointerOntoTheAreaIsOpenedOnTheBackendAndPresented()
    {
        Shoot("dragged", (picture, log) =>
        {
            Assert.DoesNotContain("The dragged pack went back to its slot", log, StringComparison.Ordinal);
            var line = Opened().Match(log);
            Assert.True(line.Success, "no pack opened by the drag");
            var (width, height, _) = Picture.Read(picture);
            Assert.True(Picture.Share(picture, width / 8, height / 4, width * 7 / 8, height * 3 / 4, colour => !Picture.Showing(UiPalette.Bg, 12)(colour)) > 0.05,
                "the presentation is not drawn");
            var pack = line.Groups["pack"].Value;
            var player = line.Groups["player"].Value;
            var dropped = line.Groups["dropped"].Value.Split(',', StringSplitOptions.RemoveEmptyEntries);
            Assert.True(dropped.Length + int.Parse(line.Groups["rejected"].Value, System.Globalization.CultureInfo.InvariantCulture) > 0, line.Value);

            // The backend holds the opening: the pack is gone and its kept drops are the player's items from it.
            ContextRun.Reset();
            using var game = GameHost.Start(
                new DesktopOptions { Headless = true, DataDirectory = scenario.Folder["data"], CacheDirectory = scenario.Folder["cache"] },
                BackendLaunchOptions.Read([], _ => null), ExecutorMode.Inline);
            using var transaction = game.Backend.Host.Store.Begin();
            Assert.Null(transaction.Get(InventoryModule.OwnedPacks, pack));
            var fromPack = transaction.FindByOwner(InventoryModule.OwnedItems, player).Where(item => item.Record.Source == pack).Select(item => item.Record.Id);
            Assert.Equal(dropped.Order(StringComparer.Ordinal), fromPack.Order(StringComparer.Ordinal));
        });
    }

    [System.Text.RegularExpressions.GeneratedRegex(@"The pack dragged onto the area opened: pack (?<pack>\w+), player (?<player>\w+), dropped \[(?<dropped>[\w,]*)\], rejected (?<rejected>\d+)")]
    private static partial System.Text.RegularExpressions.Regex Opened();

    private void Shoot(string stage, Action<string> check) => Shoot(stage, (picture, _) => check(picture));

    private void Shoot(string stage, Action<string, string> check)
    {
        foreach (var (width, height) in new[] { (1280, 720), (1024, 768) })
        {
            ContextRun.Reset();
            var picture = scenario.Folder[$"packs-{stage}-{width}x{height}.png"];
            string[] args =
            [
                "--frames", WindowRun.FrameCap, "--until-settled", "--developer", "--packs", stage, "--culture", "en-GB",
                "--window-size", $"{width}x{height}", "--screenshot", picture, "--data-dir", scenario.Folder["data"], "--cache-dir", scenario.Folder["cache"],
            ];
            var log = Xvfb.RunGameOnScreen(width, height, args);
            Assert.True(log.Contains("The pack road reached: " + stage, StringComparison.Ordinal),
                $"the road did not reach {stage}:\n" + string.Join('\n', log.Split('\n').Where(line => line.Contains("pack", StringComparison.OrdinalIgnoreCase) || line.Contains("[Error]", StringComparison.Ordinal)).TakeLast(40)));
            var (shotWidth, shotHeight, colours) = Picture.Read(picture);
            Assert.Equal((width, height), (shotWidth, shotHeight));
            Assert.True(colours > 20, $"only {colours} colours at {width}x{height}");
            check(picture, log);
        }
    }
}
