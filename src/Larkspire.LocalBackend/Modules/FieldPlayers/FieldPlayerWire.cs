using System.Text.Json;
using Larkspire.BackendClient;

namespace Larkspire.LocalBackend.Modules.FieldPlayers;

/// <summary>
/// The one writer of the field player record in the client's exact keys ("freshnes", "moral",
/// "isInContractExtensionConsidaration" among them): the stored document is kept under those keys, so the record
/// sent is the document as it stands, every stored key in its order.
/// </summary>
public static class FieldPlayerWire
{
    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.General);

    public static RequestData Record(FieldPlayerRecord player)
    {
        ArgumentNullException.ThrowIfNull(player);
        return new RequestData(BackendJson.Parse(JsonSerializer.Serialize(player, Json)));
    }

    public static List<BackendData?> Records(IEnumerable<FieldPlayerRecord> players) =>
        players.Select(player => (BackendData?)Record(player)).ToList();
}
