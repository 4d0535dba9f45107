/*
 * Tells callers of ZipPackReader why opening or copying failed.
 */
namespace Larkspire.Platform.Device;

public enum ZipPackErrorKind
{
    NotAnArchive,
    TooManyEntries,
    TooLarge,
    EntryLargerThanDeclared,
    Damaged,
}
