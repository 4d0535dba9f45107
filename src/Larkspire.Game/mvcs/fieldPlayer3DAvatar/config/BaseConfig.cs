namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.config;

/// <summary>An authored configuration asset with an id.</summary>
public class BaseConfig
{
    public string Id { get; set; } = "";
}
