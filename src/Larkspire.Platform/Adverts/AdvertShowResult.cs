/*
 * Tells how a show ended; Failed comes first and is thus the default value.
 */
namespace Larkspire.Platform.Adverts;

public enum AdvertShowResult
{
    Failed,
    Skipped,
    Finished,
}
