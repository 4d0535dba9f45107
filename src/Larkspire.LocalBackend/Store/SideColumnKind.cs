/*
 * Selects a side column's SQL type; SqliteDialect maps all but Integer to TEXT.
 */
namespace Larkspire.LocalBackend.Store;

public enum SideColumnKind
{
    Text,
    Integer,
}
