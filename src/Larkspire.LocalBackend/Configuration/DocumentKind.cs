namespace Larkspire.LocalBackend.Configuration;

/// <summary>
/// A configuration document is served either as one property or as a set of member documents; a catalogue is
/// read by the backend alone and never served.
/// </summary>
public enum DocumentKind
{
    Property,
    PropertySet,
    Catalogue,
}
