/*
 * Builds a connected match in memory for the calculation tests: two clubs, a match between them
 * and a snapshot with a lineup for each side. The constructor fills the match first and the
 * snapshot from it, and the helpers reach into the snapshot's lineups. Clubs and properties are
 * shared objects, so a change made through one path is seen through the others.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;

namespace Larkspire.Game.Tests.mvcs.matchCalculation;

/// <summary>A small match: two clubs with the players of the given positions on the pitch and a bench each.</summary>
internal sealed class MatchFixture
{
    public const long StartTime = 1_700_000_000_123;

    /// <summary>
    /// A side without given positions gets a goalkeeper in slot 0 and a striker in slot 1. The
    /// initializers of Home, Guest and Properties have run before this body, although they are
    /// written below it.
    /// </summary>
    public MatchFixture(FieldPlayerPosition[]? home = null, FieldPlayerPosition[]? guest = null)
    {
        Match = new MatchVO { id = "5f1a2b3c4d5e6f7a8b9c0d1e", clubHome = Home, clubGuest = Guest, startTime = StartTime };
        Snapshot = new MatchSnapshotVO
        {
            id = Match.id,
            match = Match,
            calculationProperties = Properties,
            clubHome = new MatchSnapshotClubVO { club = Home, lineup = Lineup(Home, "H", home ?? [FieldPlayerPosition.goalkeeper, FieldPlayerPosition.striker]) },
            clubGuest = new MatchSnapshotClubVO { club = Guest, lineup = Lineup(Guest, "G", guest ?? [FieldPlayerPosition.goalkeeper, FieldPlayerPosition.striker]) },
        };
    }

    /// <summary>
    /// The match, the snapshot side, the lineup and its players all refer to this one object, which
    /// lets tests compare clubs by identity.
    /// </summary>
    public ClubVO Home { get; } = new() { id = "5f1a2b3c4d5e6f7a8b9c0a01", name = "Home" };

    public ClubVO Guest { get; } = new() { id = "5f1a2b3c4d5e6f7a8b9c0a02", name = "Guest" };

    public MatchVO Match { get; }

    /// <summary>
    /// The snapshot holds this same object as its calculation properties, so a test can change a
    /// setting here before it calculates.
    /// </summary>
    public MatchPropertiesVO Properties { get; } = new();

    public MatchSnapshotVO Snapshot { get; }

    /// <summary>
    /// Looked up on each access, so it follows a lineup that a test has put into the snapshot.
    /// </summary>
    public LineupVO HomeLineup => Snapshot.clubHome!.lineup!;

    public LineupVO GuestLineup => Snapshot.clubGuest!.lineup!;

    /// <summary>
    /// Each call makes a separate state over the same snapshot.
    /// </summary>
    public MatchStateVO NewState() => new(Snapshot);

    /// <summary>The player in the side's slot.</summary>
    public FieldPlayerVO HomePlayer(int slot) => HomeLineup.slots[slot]!.fieldPlayer!;

    public FieldPlayerVO GuestPlayer(int slot) => GuestLineup.slots[slot]!.fieldPlayer!;

    /// <summary>The n-th player on the home bench, empty places skipped.</summary>
    public FieldPlayerVO HomeBench(int n) => HomeLineup.bench.OfType<FieldPlayerVO>().ElementAt(n);

    /// <summary>
    /// Slots follow the order of the positions, and their coordinates grow with the index so that
    /// no two coincide. The bench has gaps on purpose: its players sit at 0 and 2, so HomeBench(1)
    /// returns the player named HB1 from place 2.
    /// </summary>
    private static LineupVO Lineup(ClubVO club, string tag, FieldPlayerPosition[] positions) => new()
    {
        club = club,
        slots = positions
            .Select((position, i) => new LineupSlotVO
            {
                formationSlot = new FormationPositionVO { fieldPlayerPosition = position, position = new(i, i * 0.1f) },
                fieldPlayer = Player(club, $"{tag}{i}"),
            })
            .ToArray(),
        bench = [Player(club, tag + "B0"), null, Player(club, tag + "B1"), null, null],
    };

    /// <summary>
    /// The name is padded to four characters to complete a 24-character id: H0 ends in 00H0. A
    /// longer name would make the id too long, and a repeated one would give two players the same
    /// id.
    /// </summary>
    private static FieldPlayerVO Player(ClubVO club, string name) => new()
    {
        id = "5f1a2b3c4d5e6f7a8b9c" + name.PadLeft(4, '0'),
        firstName = name,
        lastName = name,
        club = club,
        freshnes = 9f,
        updateTimeStamp = 1f,
    };
}
