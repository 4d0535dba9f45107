using System.Globalization;
using Larkspire.Injection;
using Larkspire.Platform.HelpDesk;

namespace com.quorvane.larkspire.mvcs.helpshift;

/// <summary>
/// The one gateway to the help desk for the run: it keeps the user, the metadata and the tags the features hand
/// it, and passes them on when the help desk is there. A run without a help desk keeps them only. Breadcrumbs are
/// kept with their UTC time, in order, to be handed over when the help-desk client is made.
/// </summary>
public class HelpShiftWrapper
{
    public const string TAGS_KEY = "hs-tags";

    private static readonly List<string> _breadCrumbs = [];

    private readonly Dictionary<string, object?> metaData = new(StringComparer.Ordinal);
    private readonly List<string> _tags = [];

    [Inject(Optional = true)]
    public IHelpDeskSdk? helpDesk { get; set; }

    public HelpDeskUser? User { get; private set; }

    public IReadOnlyDictionary<string, object?> MetaData => metaData;

    public IReadOnlyList<string> Tags => _tags;

    public void Login(string identifier, string? name, string? email)
    {
        User = new HelpDeskUser(identifier, email ?? "", name ?? "");
        helpDesk?.Login(User);
    }

    public void SetMetaData(string key, object? value)
    {
        metaData[key] = value;
        helpDesk?.SetMetadata(new Dictionary<string, object?>(metaData));
    }

    /// <summary>Tags are lower case and kept once; with <paramref name="updateMetaData"/> the list is published.</summary>
    public void AddTag(string tag, bool updateMetaData)
    {
        var lower = tag.ToLowerInvariant();
        if (_tags.Contains(lower))
        {
            return;
        }

        _tags.Add(lower);
        if (updateMetaData)
        {
            SetMetaData(TAGS_KEY, _tags.ToArray());
        }
    }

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
