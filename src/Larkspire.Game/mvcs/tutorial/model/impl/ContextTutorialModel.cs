/*
 * Filters the inherited records by exact, case-sensitive screen name and caches each result, so a
 * repeated request skips the scan.
 */
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;

namespace com.quorvane.larkspire.mvcs.tutorial.model.impl;

/// <summary>The context tutorials; each screen's list is built on its first request and kept.</summary>
public class ContextTutorialModel : BaseModel<ContextTutorialVO>, IContextTutorialModel
{
    public const int CONFIGURATION_VERSION = 1;

    private readonly Dictionary<string, List<ContextTutorialVO>> byContext = new(StringComparer.Ordinal);

    public int Version => CONFIGURATION_VERSION;

    public List<ContextTutorialVO> GetTutorialsByContext(string contextName)
    {
        ArgumentNullException.ThrowIfNull(contextName);
        if (byContext.TryGetValue(contextName, out var stored))
        {
            // Callers share this one list, so a change made to it shows in later answers.
            return stored;
        }

        // ToList runs the filter at once; a name without matches gets an empty list, which is
        // cached too.
        var tutorials = Records.Where(tutorial => string.Equals(tutorial.contextName, contextName, StringComparison.Ordinal)).ToList();
        byContext[contextName] = tutorials;
        return tutorials;
    }
}
