namespace Larkspire.Engine;

/// <summary>A component told after it was built as part of a template or scene, or copied into a clone, before any hook runs.</summary>
public interface IAfterDeserialize
{
    void OnAfterDeserialize();
}
