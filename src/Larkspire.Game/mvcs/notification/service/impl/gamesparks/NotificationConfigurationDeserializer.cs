using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.notification.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.notification.service.impl.gamesparks;

/// <summary>
/// Reads one entry of the notification configuration: the type by number or exact name (anything else leaves
/// none, silently), "enabled" only when true, and the optional time configurations.
/// </summary>
public class NotificationConfigurationDeserializer : BaseDeserializer, IDeserializer<BackendData, NotificationConfigurationVO>
{
    public NotificationConfigurationVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        var configuration = new NotificationConfigurationVO { enabled = data.GetBoolean("enabled") == true };
        DeserializeEnum(data, "notificationType", ref configuration.notificationType, false);
        if (data.GetDataList("configurations") is { } times)
        {
            configuration.timeConfigurations = times.Select(time => new TimeConfiguration
            {
                subId = time.GetInt("subId") ?? 0,
                interval = time.GetInt("interval") ?? 0,
                hour = time.GetInt("hour") ?? 0,
                minute = time.GetInt("minute") ?? 0,
            }).ToList();
        }

        return configuration;
    }

    public BackendData? Serialize(NotificationConfigurationVO? obj) => throw new NotImplementedException();
}
