using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.squad.model.api;
using Larkspire.Ui;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Modules.FieldPlayers;

namespace Larkspire.Desktop.Tests.Login;

public sealed partial class LoginScenarioTests
{
    [XvfbFact]
    public void InTheWindowTheSquadScreenMarksTheRowsOfAnInjuredAndASuspendedPlayerButNotOfAListedOne()
    {
        NameTheClubOfANewGuest();
        InjureSuspendAndListTheFirstThree();
        ContextRun.Reset();

        Xvfb.RunGame("--frames", "900", "--menu", "SquadContext", "--culture", "en-GB", "--screenshot", folder["states.png"], "--data-dir", folder["data"], "--cache-dir", folder["cache"]);

        // The first three rows in the squad's order, each with the blocked bar at its right edge or the row's face.
        var shot = folder["states.png"];
        Assert.Equal(Rgb(UiPalette.Negative), Picture.PixelAt(shot, BlockedBarX, FirstRowY));
        Assert.Equal(Rgb(UiPalette.Negative), Picture.PixelAt(shot, BlockedBarX, FirstRowY + RowPitch));
        Assert.NotEqual(Rgb(UiPalette.Negative), Picture.PixelAt(shot, BlockedBarX, FirstRowY + 2 * RowPitch));

        // Everything missing is gathered, so one run names it all.
        var missing = new List<string>();
        void Expect(bool shown, string what)
        {
            if (!shown)
            {
                missing.Add(what);
            }
        }

        // Every squad column writes its figure in each of the three rows, under its header; the strength in gold.
        foreach (var (column, x) in SquadColumnCentres)
        {
            Expect(Picture.Share(shot, x - CellHalf, HeaderY - 8, x + CellHalf, HeaderY + 8, Light) > 0.05, $"no header over {column}");
            for (var row = 0; row < 3; row++)
            {
                var y = FirstRowY + row * RowPitch;
                Expect(Picture.Share(shot, x - CellHalf, y - 10, x + CellHalf, y + 10, Light) > 0.02, $"nothing in {column} of row {row + 1}");
            }
        }

        Expect(Picture.Share(shot, StrengthX - CellHalf, FirstRowY - 10, StrengthX + CellHalf, FirstRowY + 10, Picture.Showing(UiPalette.Gold, 40)) > 0.02, "the strength is not gold");
        for (var row = 0; row < 3; row++)
        {
            var y = FirstRowY + row * RowPitch;
            Expect(Picture.ShareUnlike(shot, PortraitX0, y - 30, PortraitX1, y + 30, Rgb(UiPalette.SurfaceRaised)) > 0.8, $"no portrait in row {row + 1}");
        }

        // The state column marks the injured and the suspended player in red and leaves the listed one empty.
        Expect(Picture.Share(shot, StatusX0, FirstRowY - 12, StatusX1, FirstRowY + 12, Picture.Showing(UiPalette.Negative, 40)) > 0.02, "no injury in the state column");
        Expect(Picture.Share(shot, StatusX0, FirstRowY + RowPitch - 12, StatusX1, FirstRowY + RowPitch + 12, Picture.Showing(UiPalette.Negative, 40)) > 0.02, "no card in the state column");
        Expect(Picture.Share(shot, StatusX0, FirstRowY + 2 * RowPitch - 12, StatusX1, FirstRowY + 2 * RowPitch + 12, Light) == 0, "a state on the listed player");

        // The first player's full profile beside the list: his name, his figures, his avatar, the injury in the
        // status line and the own-player bar with its three small buttons, the release and the listing.
        Expect(Picture.Share(shot, ProfileX0, 124, ProfileX0 + 130, 148, Light) > 0.1, "no name");
        Expect(Picture.Share(shot, ProfileX0, 188, ProfileX0 + 160, 270, Light) > 0.05, "no figures");
        Expect(Picture.ShareUnlike(shot, 1085, 165, 1140, 297, Rgb(UiPalette.Surface)) > 0.3, "no avatar");
        Expect(Picture.Share(shot, ProfileX0, 348, ProfileX0 + 24, 368, Picture.Showing(UiPalette.Negative, 40)) > 0.1, "no injury mark in the status line");
        Expect(Picture.Share(shot, ProfileX0 + 34, 350, ProfileX0 + 190, 366, Light) > 0.05, "no status text");
        foreach (var x in new[] { 790, 925, 1060 })
        {
            Expect(Picture.PixelAt(shot, x, 415) == Rgb(UiPalette.SurfaceRaised), $"no small button at {x}: {Picture.PixelAt(shot, x, 415)}");
        }

        Expect(Picture.PixelAt(shot, 795, 450) == Rgb(UiPalette.Negative), "no release button");
        Expect(Picture.PixelAt(shot, 795, 517) == Rgb(UiPalette.Primary), "no listing button");
        Assert.True(missing.Count == 0, string.Join("; ", missing));
    }

    private static bool Light((int R, int G, int B) colour) => Math.Max(colour.R, Math.Max(colour.G, colour.B)) > 120;

    // The squad columns' centres in the window's pixels (the name is left-aligned: its first letters).
    private static readonly (string Column, int X)[] SquadColumnCentres =
    [
        ("name", 200), ("position", 287), ("age", 327), ("strength", StrengthX), ("form", 411), ("morale", 448), ("freshness", 484),
        ("contract", 520), ("value", 571), ("salary", 641),
    ];

    private const int StrengthX = 369;
    private const int CellHalf = 16;
    private const int HeaderY = 134;
    private const int PortraitX0 = 112;
    private const int PortraitX1 = 150;
    private const int ProfileX0 = 781;
    private const int StatusX0 = 684;
    private const int StatusX1 = 731;

    // At two thirds of the reference layout, in the window's pixels.
    private const int BlockedBarX = 733;
    private const int FirstRowY = 191;
    private const int RowPitch = 74;

    // The backend's fixture: of the own club's first three players, one injured, one suspended by a red card, one listed.
    private void InjureSuspendAndListTheFirstThree()
    {
        ContextRun.Reset();
        using var game = Start(executorMode: ExecutorMode.Inline);
        RunUntilLoginContext(game);
        RunUntil(game, () => HomeScreen() is not null, "the home screen");
        var squad = EngineObject.FindObjectOfType<GameBootstrap>()!.Context!.injectionBinder.GetInstance<ISquadModel>();
        RunUntil(game, () => squad.MySquad?.fieldPlayers?.Count >= 3, "the own squad");
        var ids = squad.MySquad!.fieldPlayers!.Take(3).Select(player => player.id!.ToString()!).ToList();
        var host = game.Backend.Host;
        using (var transaction = host.Store.Begin())
        {
            var now = host.Clock.NowMs;
            var injured = transaction.GetDocument(FieldPlayerCollections.FieldPlayers, ids[0])!;
            injured.Record.Injury = new FieldPlayerInjuryRecord(now + 48 * 3_600_000L, 72 * 3_600_000L);
            transaction.Put(FieldPlayerCollections.FieldPlayers, ids[0], injured.Owner, injured.Record);
            var suspended = transaction.GetDocument(FieldPlayerCollections.FieldPlayers, ids[1])!;
            suspended.Record.ReceivedCards = [new FieldPlayerCardRecord { CardType = 0, SuspendedMatchIds = [new FieldPlayerSuspensionRecord(new StoredOid("6d00000000000000000000a1"))] }];
            transaction.Put(FieldPlayerCollections.FieldPlayers, ids[1], suspended.Owner, suspended.Record);
            var listed = transaction.GetDocument(FieldPlayerCollections.FieldPlayers, ids[2])!;
            (listed.Record.OnTransferListTimeStamp, listed.Record.OnTransferListEndTimeStamp) = (now, now + 24 * 3_600_000L);
            transaction.Put(FieldPlayerCollections.FieldPlayers, ids[2], listed.Owner, listed.Record);
            transaction.Commit();
        }

        Stop(game);
    }
}
