using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.game.model.vo;
using Larkspire.BackendClient;

namespace Larkspire.Game.Tests.backend.session;

/// <summary>Reads only the game speed, standing in for the configuration's own deserializer.</summary>
public sealed class GameConfigurationProbeDeserializer : IDeserializer<BackendData, GameConfigurationVO>
{
    public GameConfigurationVO? Deserialize(BackendData? data) =>
        data is null ? null : new GameConfigurationVO { gameSpeed = data.GetInt("gameSpeed") ?? 0 };

    public BackendData? Serialize(GameConfigurationVO? obj) => throw new NotSupportedException();
}
