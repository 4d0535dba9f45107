namespace Larkspire.Platform.Store;

/// <summary>The in-app purchase package: build a configuration, then initialise; the store answers once, later.</summary>
public interface IInAppStore
{
    IStoreConfiguration CreateConfiguration();

    void Initialize(IStoreListener listener, IStoreConfiguration configuration);
}
