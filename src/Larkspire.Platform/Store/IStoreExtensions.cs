namespace Larkspire.Platform.Store;

/// <summary>Store-specific extensions; the desktop store has none.</summary>
public interface IStoreExtensions
{
}
