using System.Globalization;

namespace com.quorvane.larkspire.mvcs.helpshift;

/// <summary>
/// The gateway to the help desk. Only its breadcrumbs are built so far: until the help-desk client exists, each
/// crumb is kept with its UTC time, in order, to be handed over when the client is made.
/// </summary>
public static class HelpShiftWrapper
{
    private static readonly List<string> _breadCrumbs = [];

    /// <summary>The crumbs kept while no help-desk client exists, oldest first.</summary>
    public static IReadOnlyList<string> KeptBreadCrumbs => _breadCrumbs;

    public static void LeaveBreadCrumb(string? crumb)
    {
        if (string.IsNullOrEmpty(crumb))
        {
            return;
        }

        _breadCrumbs.Add(DateTime.UtcNow.ToString(CultureInfo.InvariantCulture) + " " + crumb);
    }

    internal static void ResetForTests() => _breadCrumbs.Clear();
}
