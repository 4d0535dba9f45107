namespace com.quorvane.larkspire.mvcs.rendering.service.api;

/// <summary>Turns a stored form back into its value.</summary>
public interface IAssetDecoder<out TData, in TRawData>
{
    TData Decode(TRawData rawData);
}
