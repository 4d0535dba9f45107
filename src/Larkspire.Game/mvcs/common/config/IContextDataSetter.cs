namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>A component on a menu link's object that supplies the context data of the link's request.</summary>
public interface IContextDataSetter
{
    object? Data { get; }
}
