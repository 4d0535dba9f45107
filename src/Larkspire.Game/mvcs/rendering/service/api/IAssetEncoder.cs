namespace com.quorvane.larkspire.mvcs.rendering.service.api;

/// <summary>Turns a value into the form a cache layer stores.</summary>
public interface IAssetEncoder<in TData, out TRawData>
{
    TRawData Encode(TData data);
}
