namespace Larkspire.Platform.Store;

public interface IStoreProductMetadata
{
    /// <summary>The price as a decimal: a binary double would turn 19.99 into 1998 cents.</summary>
    decimal LocalizedPrice { get; }

    /// <summary>ISO 4217, upper case.</summary>
    string IsoCurrencyCode { get; }

    string LocalizedTitle { get; }
}
