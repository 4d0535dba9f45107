/*
 * Pins the JSON text of a letter record: a sample letter is built in memory, turned into its wire
 * form and compared with a golden file, so a renamed, missing or reordered key fails the test. The
 * sample is public and static, so other tests can start from the same letter.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.Inbox;

namespace Larkspire.LocalBackend.Tests.Inbox;

public sealed class LetterWireTests
{
    /// <summary>A letter with every field set; the game's reader tests read the same file back.</summary>
    public static LetterRecord Sample() => new()
    {
        Id = "6a00000000000000000000d1",
        PlayerId = "65a1b2c3d4e5f60718293a4b",
        LetterType = LetterTypes.Welcome,
        SendDate = 1_767_225_600_000,
        Read = true,
        Sender = InboxModule.Board(),
        Entities =
        [
            new LetterEntityRecord { Key = "myPlayer", EntityType = "Player", EntityId = "65a1b2c3d4e5f60718293a4b", EntityName = "Manager" },
            new LetterEntityRecord { Key = "myClub", EntityType = "Club", EntityId = "75a1b2c3d4e5f60718293a01", EntityName = "Larks" },
            new LetterEntityRecord { Key = "pack", EntityType = "System", EntityId = "starterPack" },
        ],
        KeyValuePairs = new RequestData().AddNumber("days", 3).AddNumber("share", 0.5).AddString("tier", "gold").AddBoolean("used", false)
            .AddObject("offer", new RequestData().AddString("$oid", "6a00000000000000000000e1")).ToJson(),
        CustomBody = "body",
        CustomHeadline = "head",
    };

    [Fact]
    public void TheWireRecordHoldsEveryKeyInItsOrder()
    {
        // Read from beside the test assembly, so the file has to be copied to the output folder.
        // Trim lets it end in a newline without failing the text comparison.
        var golden = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "golden", "letter-record.json")).Trim();

        Assert.Equal(golden, LetterWire.Record(Sample()).ToJson());
    }
}
