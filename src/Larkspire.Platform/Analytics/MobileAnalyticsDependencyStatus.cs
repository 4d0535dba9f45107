/*
 * Lists the answers of the dependency check; Available comes first and is thus the default value.
 */
namespace Larkspire.Platform.Analytics;

public enum MobileAnalyticsDependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissing,
    UnavailablePermission,
    UnavailableUpdating,
    UnavailableUpdaterequired,
    UnavailableOther,
}
