using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;

/// <summary>
/// Reads the "npcConfiguration" property. It has no registry entry: the service that loads the document makes it.
/// A document without logo names fails the read, since computer-run clubs could get no logo.
/// </summary>
public class NpcConfigurationDeserializer : BaseDeserializer, IDeserializer<BackendData, NpcConfigurationVO>
{
    public const string POSSIBLE_NPC_LOGOS = "possibleNpcLogos";

    /// <exception cref="InvalidOperationException">The document names no logo.</exception>
    public NpcConfigurationVO? Deserialize(BackendData? data)
    {
        var logos = data?.GetStringList(POSSIBLE_NPC_LOGOS);
        if (logos is not { Count: > 0 })
        {
            throw new InvalidOperationException("No possibleNpcLogos specified");
        }

        return new NpcConfigurationVO { possibleNpcLogos = logos };
    }

    public BackendData? Serialize(NpcConfigurationVO? obj) => throw new NotImplementedException();
}
