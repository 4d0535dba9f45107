namespace com.quorvane.larkspire.mvcs.overlay.parameter.api;

/// <summary>An overlay request with the data its screen shows; the data may be absent.</summary>
public interface IOverlayParameter<T> : IOverlayParameter
{
    T? OverlayDataVO { get; set; }
}
