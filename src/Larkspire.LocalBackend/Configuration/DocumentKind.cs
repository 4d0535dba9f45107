namespace Larkspire.LocalBackend.Configuration;

/// <summary>A configuration document is served either as one property or as a set of member documents.</summary>
public enum DocumentKind
{
    Property,
    PropertySet,
}
