using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.notification.model.vo;

/// <summary>The configuration of one kind of local notification.</summary>
public class NotificationConfigurationVO : BaseVO
{
    public NotificationType notificationType;
    public bool enabled;
    public List<TimeConfiguration>? timeConfigurations;
}
