using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.game;
using Larkspire.Engine;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.LocalBackend.Modules.Trainings;

namespace Larkspire.Desktop.Tests.Login;

public sealed partial class LoginScenarioTests
{
    // The longest a test runs on from the named guest until it has used the open training tile.
    private static readonly long TrainingTestMs = (long)TimeSpan.FromMinutes(10).TotalMilliseconds;

    /// <summary>
    /// As <see cref="NameTheClubOfANewGuest"/>, with the backend's developer clock put back, when needed, to well
    /// before the own club's next match closes the training: the tile and the backend close it for the last half
    /// hour or so before each match slot of the day, so a run at the wall clock would find it shut. Later runs must
    /// be in developer mode to keep the offset.
    /// </summary>
    internal void NameTheClubOfANewGuestWithTrainingOpen() =>
        NameTheClubOfANewGuest((game, _) => PutTheClockBeforeTheTrainingLock(game), developer: true);

    private static void PutTheClockBeforeTheTrainingLock(GameHost game)
    {
        var club = EngineObject.FindObjectOfType<GameBootstrap>()!.Context!.injectionBinder.GetInstance<IClubModel>().MyClub!.id!.ToString()!;
        var host = game.Backend.Host;
        var locked = host.Content.Configuration.FindProperty(TrainingsModule.ShortCode)!.GetLong("preMatchLockedInterval")!.Value
            + AbstractMatchSlotPreviewView<object>.LockLead;
        long? next;
        using (var transaction = host.Store.Begin())
        {
            next = transaction.FindBy(MatchesModule.Matches, "openHome", club)
                .Concat(transaction.FindBy(MatchesModule.Matches, "openGuest", club))
                .Select(document => document.Record)
                .Where(match => match.Type != MatchKind.Friendly)
                .Min(match => (long?)match.StartTime);
        }

        var now = host.Clock.NowMs;
        if (next is not { } kickOff || now < kickOff - locked - TrainingTestMs)
        {
            return;
        }

        var offset = host.Developer!.ClockOffsetMs + (kickOff - locked - TrainingTestMs - now);
        host.Developer.SetClockOffset(offset);
        RunUntil(game, () => host.Developer.ClockOffsetMs == offset, "the developer clock offset");
    }
}
