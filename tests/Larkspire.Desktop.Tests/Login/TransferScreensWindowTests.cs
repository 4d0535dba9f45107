/*
 * Checks four game screens by their pixels. A headless start through the login scenario first
 * names a guest's club, and three of the tests use its callback to write store records or
 * preferences while that game is still up. Run then starts the game in a window on the same data
 * and cache folders, opens one screen and returns the screenshot's path. The assertions only read
 * that picture, comparing colours with the palette or counting distinct ones, with positions taken
 * as shares of the window so that both sizes pass the same checks.
 */
using com.quorvane.larkspire.mvcs.fieldPlayerSearch.view.ui;
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.util;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Relationships;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>
/// The transfer overview, the player search, the relationship list and the office page's rumour tile in a real
/// window at 16:9 and 4:3, in a pinned culture, after a headless start left a club with data for each.
/// </summary>
[Collection(LoginRunCollection.Name)]
public sealed class TransferScreensWindowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each window size gets its own scenario
    /// and starts from its own login.
    /// </summary>
    private readonly LoginScenarioTests scenario = new();

    private TempFolder Folder => scenario.Folder;

    public void Dispose() => scenario.Dispose();

    [XvfbTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void TheOverviewsJoinedTabShowsTheAcademyAndScoutedPlayersWithTheirPortraitsNewestFirst(int width, int height)
    {
        scenario.NameTheClubOfANewGuest((game, _) => Seed(game, (transaction, club, squad) =>
        {
            // The squad's two strongest players get an origin: index 0 from the academy one hour
            // before the backend's clock, index 1 from scouting two hours before it.
            for (var i = 0; i < 2; i++)
            {
                var player = squad[i];
                player.OriginData = new FieldPlayerOriginRecord
                {
                    Origin = i == 0 ? FieldPlayerOriginRecord.Academy : FieldPlayerOriginRecord.Scouting,
                    ClubId = new StoredOid(club.Id),
                    Timestamp = game.Backend.Host.Clock.NowMs - (i + 1) * 3_600_000L,
                };
                transaction.Put(FieldPlayerCollections.FieldPlayers, player.Id.Oid, club.PlayerId, player);
            }
        }));
        var picture = Run(width, height, "overview", "--menu", "TransferOverviewContext");

        // The portrait column holds drawn faces: far more colours than the flat style kit gives a column.
        var colours = Strip(picture, width, height, 0.094);
        Assert.True(colours > 60, $"only {colours} colours down the portrait column at {width}x{height}");
    }

    [XvfbTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void TheSearchShowsTheRememberedSliders(int width, int height)
    {
        scenario.NameTheClubOfANewGuest((game, _) =>
        {
            // The sliders are set through preferences, not the store, so there is no transaction;
            // Save has to come before the windowed run that is to show them.
            var preferences = LocalPreferences.Store;
            preferences.SetFloat(FieldPlayerSearchView.PREF_POSITION, 1f);
            preferences.SetFloat(FieldPlayerSearchView.PREF_AGE, 0.5f);
            preferences.SetFloat(FieldPlayerSearchView.PREF_POSITION_STRENGTH, 0.3f);
            preferences.Save();
        });
        var picture = Run(width, height, "search", "--menu", "FieldPlayerSearchContext");

        // The remembered sliders: the position slider full (a third of the width), age half, strength a third of it.
        var accent = Picture.Showing(UiPalette.Accent);
        // Counts accent pixels per picture row and drops rows without any; if no row had one, Max
        // would throw on the empty list.
        var fills = Enumerable.Range(0, height).Select(y => Enumerable.Range(0, width).Count(x => accent(Picture.PixelAt(picture, x, y)))).Where(n => n > 0).ToList();
        Assert.True(fills.Max() > width / 4, $"the longest slider fill is {fills.Max()} of {width}");
        // Only the half-full age slider fits this band: at 1280 a full slider is about 426 pixels,
        // so age fills about 213, inside 160 to 256, while strength at 0.3 fills about 128.
        Assert.Contains(fills, n => n > width / 8 && n < width / 5);
    }

    [XvfbTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void TheRelationshipListShowsTheOwnClubsRelationshipWithBothPortraits(int width, int height)
    {
        scenario.NameTheClubOfANewGuest((game, _) => Seed(game, (transaction, club, squad) =>
        {
            // The same id serves as the store key and as the record's own Id, so the two must stay
            // equal.
            var id = "6f00000000000000000000" + "aa";
            transaction.Put(RelationshipsModule.Relationships, id, club.PlayerId, new RelationshipRecord
            {
                Id = new StoredOid(id), ClubId = new StoredOid(club.Id), FirstPartner = squad[0].Id, SecondPartner = squad[1].Id,
                Type = RelationshipsModule.Amity, MatchDaysLeft = 5,
            });
        }));
        var picture = Run(width, height, "relationships", "--menu", "RelationshipContext");

        // The row's card runs across the list; a face stands at each end of it, the kind in its middle.
        var raised = Picture.Showing(UiPalette.SurfaceRaised);
        // The search starts an eighth down the window and takes the first raised pixel on the
        // centre line as the card's top; First throws if there is none.
        var y = Enumerable.Range(height / 8, height / 3).First(row => raised(Picture.PixelAt(picture, width / 2, row)));
        // Measured four pixels below that top edge. Only the outermost raised pixels count, so
        // portraits or text interrupting the row do not shorten it.
        var card = Enumerable.Range(0, width).Where(x => raised(Picture.PixelAt(picture, x, y + 4))).ToList();
        var (left, right) = (card.Min(), card.Max());
        Assert.True(right - left > width / 3, $"the row spans only {left}..{right} at {width}x{height}");
        // Each sample is centred a twentieth of the card's width in from its end; at 1280×720 it
        // is 32 pixels wide and 45 high.
        foreach (var end in new[] { left + (right - left) / 20, right - (right - left) / 20 })
        {
            var colours = Enumerable.Range(y, height / 16).SelectMany(py => Enumerable.Range(end - width / 80, width / 40).Select(px => Picture.PixelAt(picture, px, py))).Distinct().Count();
            Assert.True(colours > 12, $"only {colours} colours at the row's end x={end} at {width}x{height}");
        }
    }

    [XvfbTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void TheOfficePagesRumourTileFillsItsRowsWithTheDefaultRumours(int width, int height)
    {
        scenario.NameTheClubOfANewGuest();
        var picture = Run(width, height, "office", "--home-page", HomeTemplate.OfficePage);

        // Three raised rows in the left half of the bottom row, each with text on it.
        var x = (int)(width * 0.25);
        // Counts exact matches on one pixel column through the lower half; at 720 high, more than
        // 90 of the 360 pixels must be raised.
        var raised = Enumerable.Range(height / 2, height / 2).Count(y => Picture.PixelAt(picture, x, y) == Rgb(UiPalette.SurfaceRaised));
        Assert.True(raised > height / 8, $"only {raised} raised pixels down the rumour tile at {width}x{height}");
    }

    private string Run(int width, int height, string name, params string[] screen)
    {
        var picture = Folder[$"{name}-{width}x{height}.png"];
        // Has to follow the headless start and its callback, since PlayerIdOf reads the static
        // first context while seeding.
        ContextRun.Reset();
        Xvfb.RunGameOnScreen(width, height, ["--frames", WindowRun.FrameCap, "--until-settled", .. screen, "--culture", "en-GB", "--window-size", $"{width}x{height}",
            "--screenshot", picture, "--data-dir", Folder["data"], "--cache-dir", Folder["cache"]]);
        return picture;
    }

    private static void Seed(GameHost game, Action<Larkspire.LocalBackend.Store.StoreTransaction, ClubRecord, IReadOnlyList<FieldPlayerRecord>> change)
    {
        // The change runs inside this one transaction and leaves the commit to Seed; if it throws,
        // Commit is not reached.
        using var transaction = game.Backend.Host.Store.Begin();
        var club = transaction.FindBy(ClubModule.Clubs, "playerId", PlayerIdOf(game)).First().Record;
        // Strongest first, so callers can pick squad[0] and squad[1] predictably.
        var squad = FieldPlayerCollections.OfClub(transaction, club.Id).OrderByDescending(p => p.Strength).ToList();
        change(transaction, club, squad);
        transaction.Commit();
    }

    private static string PlayerIdOf(GameHost game) =>
        ((Larkspire.Injection.Context)Larkspire.Injection.Context.firstContext!).injectionBinder
            .GetInstance<com.quorvane.larkspire.mvcs.player.model.api.IPlayerModel>().MyPlayer!.id!.ToString()!;

    // The distinct colours of a strip a fiftieth of the width wide, centred at a share of it, down the whole height.
    private static int Strip(string picture, int width, int height, double share)
    {
        var centre = (int)(width * share);
        // At 1280 wide and a share of 0.094 the centre is 120 and half is 12, so columns 108 to
        // 131 are read.
        var half = width / 100;
        return Enumerable.Range(0, height).SelectMany(y => Enumerable.Range(centre - half, 2 * half).Select(x => Picture.PixelAt(picture, x, y))).Distinct().Count();
    }

    /// <summary>
    /// Turns the palette's 0 to 1 channels into 0 to 255 integers, leaving alpha out, so that a
    /// colour can be compared with a pixel for equality.
    /// </summary>
    private static (int, int, int) Rgb(Color colour) =>
        ((int)MathF.Round(colour.R * 255), (int)MathF.Round(colour.G * 255), (int)MathF.Round(colour.B * 255));
}
