namespace Larkspire.Engine;

/// <summary>A component told before it is copied into a clone.</summary>
public interface IBeforeSerialize
{
    void OnBeforeSerialize();
}
