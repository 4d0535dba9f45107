using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.game.model.vo;
using Larkspire.BackendClient;

namespace Larkspire.Game.Tests.backend.session;

/// <summary>
/// Reads the game speed and walks the VIP levels as a list of objects, standing in for the configuration's own
/// deserializer and its reading rules.
/// </summary>
public sealed class GameConfigurationProbeDeserializer : BaseDeserializer, IDeserializer<BackendData, GameConfigurationVO>
{
    public GameConfigurationVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        _ = GetUnfilteredGSDataList(data, "vipLevels");
        return new GameConfigurationVO { gameSpeed = data.GetInt("gameSpeed") ?? 0 };
    }

    public BackendData? Serialize(GameConfigurationVO? obj) => throw new NotSupportedException();
}
