/*
 * Turns the contextTutorialHistory block into a dictionary with one entry per key of the block.
 */
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;

/// <summary>Reads which context tutorials the player has seen, by tutorial id, in the backend's order.</summary>
public class ContextTutorialHistoryDeserializer : BaseDeserializer, IDeserializer<BackendData, Dictionary<string, ContextTutorialHistoryEntryVO>>
{
    public Dictionary<string, ContextTutorialHistoryEntryVO>? Deserialize(BackendData? data)
    {
        var result = new Dictionary<string, ContextTutorialHistoryEntryVO>(StringComparer.Ordinal);
        // Null data and a missing block both give an empty dictionary, so callers see no history
        // instead of null.
        if (data?.GetData("contextTutorialHistory") is not { } history)
        {
            return result;
        }

        foreach (var tutorialId in history.Keys)
        {
            var entry = history.GetData(tutorialId);
            // The key alone marks a tutorial as seen: when its value is no data block, the entry
            // is still added, with a null version and firstSeen 0.
            result[tutorialId] = new ContextTutorialHistoryEntryVO
            {
                version = entry?.GetString("version"),
                firstSeen = entry?.GetLong("ts") ?? 0,
            };
        }

        return result;
    }

    public BackendData? Serialize(Dictionary<string, ContextTutorialHistoryEntryVO>? obj) => throw new NotImplementedException();
}
