using com.quorvane.larkspire.mvcs.clubBusinessCard.view;
using com.quorvane.larkspire.mvcs.clubStatistic.view;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.view;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Statistics;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>
/// The club card and both statistics screens in a real window, opened over the home screen from the command line
/// in a pinned culture, after a guest and a second manager founded their clubs in one league.
/// </summary>
[Collection(LoginRunCollection.Name)]
public sealed class StatisticsWindowTests : IDisposable
{
    private readonly LoginScenarioTests scenario = new();

    private TempFolder Folder => scenario.Folder;

    public void Dispose() => scenario.Dispose();

    [XvfbFact]
    public void InTheWindowTheClubStatisticsListTheLeaguesClubsUnderTheirColumnHeads()
    {
        var picture = Shot(ClubStatisticTemplate.Path, "clubs.png");

        AssertHeadsAndRows(picture);
    }

    [XvfbFact]
    public void InTheWindowThePlayerStatisticsListBothManagersPlayersUnderTheirColumnHeads()
    {
        var picture = Shot(FieldPlayerStatisticTemplate.Path, "players.png");

        AssertHeadsAndRows(picture);
    }

    [XvfbFact]
    public void InTheWindowTheCardShowsItsFourButtons()
    {
        var picture = Shot(ClubBusinessCardTemplate.Path, "card.png");

        // The card's four buttons down its lower half, each a primary pill with its caption.
        foreach (var y in new[] { 387, 460, 533, 600 })
        {
            var caption = Enumerable.Range(480, 320).Select(x => Picture.PixelAt(picture, x, y)).Distinct().Count();
            Assert.True(caption > 4, $"only {caption} colours across the button at {y}");
        }
    }

    // The 1920×1080 screen drawn in a 1280×720 window: the column heads above the first rows.
    private static void AssertHeadsAndRows(string picture)
    {
        var (width, height, _) = Picture.Read(picture);
        Assert.Equal((1280, 720), (width, height));
        var heads = Enumerable.Range(60, 1160).Select(x => Picture.PixelAt(picture, x, 125)).Distinct().Count();
        Assert.True(heads > 12, $"only {heads} colours across the column heads");
        var rows = Enumerable.Range(150, 300).Count(y => Enumerable.Range(60, 1160).Select(x => Picture.PixelAt(picture, x, y)).Distinct().Count() > 12);
        Assert.True(rows > 40, $"only {rows} lines with text under the heads");
    }

    // A named guest and a second manager in one league, some goals in the player statistics, and one screen opened
    // over the home screen.
    private string Shot(string templatePath, string name)
    {
        var rivalFolder = Folder["rival"];
        Directory.CreateDirectory(rivalFolder);
        scenario.NameTheClubOfANewGuest((game, me) =>
        {
            LoginScenarioTests.JoinAsSecondManager(game, rivalFolder, "Quarry Rovers");
            FillGoals(game, me.id!.ToString()!);
        });
        ContextRun.Reset();
        Xvfb.RunGame("--frames", "600", "--menu", UiTemplates.NameOf(templatePath), "--culture", "en-GB", "--screenshot", Folder[name],
            "--data-dir", Folder["data"], "--cache-dir", Folder["cache"]);
        return Folder[name];
    }

    // Until result uploads fill them, three players of the own club get some goals.
    private static void FillGoals(GameHost game, string accountId)
    {
        using var transaction = game.Backend.Host.Store.Begin();
        var club = transaction.FindByOwner(ClubModule.Clubs, accountId).Single().Record;
        var players = FieldPlayerCollections.OfClub(transaction, club.Id).Take(3).ToList();
        for (var i = 0; i < players.Count; i++)
        {
            transaction.Put(LeagueMatchStatistics.Sums, LeagueMatchStatistics.SumsId(players[i].Id.Oid, club.LeagueId!), null, new PlayerLeagueSums
            {
                FieldPlayerId = players[i].Id.Oid, LeagueId = club.LeagueId!, ClubId = club.Id, GoalsSum = 3 - i, MatchSum = 3, ParticipationSum = 3,
            });
        }

        transaction.Commit();
    }
}
