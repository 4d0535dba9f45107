namespace Larkspire.Engine;

/// <summary>The type a preference key currently holds.</summary>
public enum PreferenceKind
{
    Int,
    Float,
    String,
}
