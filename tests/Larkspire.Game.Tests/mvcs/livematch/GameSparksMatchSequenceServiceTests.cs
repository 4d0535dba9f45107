/*
 * Loads the sequence catalogue through a scripted transport and checks which callback the caller
 * hears. The reply is registered first, the service then sends its request, and stepping the
 * backend delivers the answer.
 */
using com.quorvane.larkspire.mvcs.livematch.service.impl.gamesparks;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.backend;
using Larkspire.Game.Tests.backend.session;

namespace Larkspire.Game.Tests.mvcs.livematch;

/// <summary>The sequence catalogue's load, and a catalogue that cannot be read.</summary>
[Collection(nameof(DialogTextsFixture))]
public sealed class GameSparksMatchSequenceServiceTests : IDisposable
{
    /// <summary>
    /// Both entries of the readable catalogue share these settings. The other row leaves them out,
    /// and that one incomplete entry turns the whole load into an error.
    /// </summary>
    private const string Settings =
        "\"SettingsData\":{\"eventType\":0,\"sideTactic\":1,\"passingTactic\":3,\"offenseTactic\":6,\"defenseTactic\":9,\"ballStartPos\":{\"x\":0,\"y\":0},\"playDuration\":4}";

    private readonly ServiceRig rig = new();
    private readonly List<string> heard = [];

    public void Dispose() => rig.Dispose();

    // The set's members: what the caller hears.
    [Theory]
    [InlineData("{\"a1\":{" + Settings + ",\"ActionsData\":[]},\"b2\":{" + Settings + ",\"ActionsData\":[]}}", "sequences:a1,b2")]
    [InlineData("{\"a1\":{\"ActionsData\":[]}}", "error:DESERIALIZE")]
    public void TheCatalogueIsReadWholeOrReachesTheErrorCallback(string set, string expected)
    {
        rig.Transport.When(RequestTypes.GetPropertySet).Reply(BackendJson.Parse("{\"propertySet\":" + set + "}"));
        var service = rig.Create<GameSparksMatchSequenceService>();

        // Both callbacks write into one list, so a single expected entry also proves that the
        // other one stayed silent.
        service.LoadAllSequences(sequences => heard.Add("sequences:" + string.Join(",", sequences.Select(sequence => sequence.id))),
            errors => heard.Add("error:" + errors["error"]));
        rig.Backend.Steps(3, 100);

        Assert.Equal([expected], heard);
        // Single fails on a second request, so the catalogue must come from one call.
        Assert.Equal("sequences", rig.Transport.SentRequests.Single().Data.GetString("propertySetShortCode"));
    }
}
