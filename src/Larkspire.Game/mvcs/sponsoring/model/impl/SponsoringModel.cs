/*
 * Holds the catalogue and the running contract in memory. Add keeps ids unique by replacing an
 * entry of the same id in its place and appending a new one, and GetById falls back on remembered
 * placeholders. The prize calculation uses none of this state, only the configured entry step.
 */
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.sponsoring.model.api;
using com.quorvane.larkspire.mvcs.sponsoring.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.sponsoring.model.impl;

public class SponsoringModel : ISponsoringModel
{
    public const int DEFAULT_ENTRY_LEAGUE_STEP = 5;

    private readonly List<SponsorshipVO> catalogue = [];
    private readonly Dictionary<string, SponsorshipVO> placeholders = new(StringComparer.Ordinal);

    [Inject]
    public IConfigurationModel configurationModel { get; set; } = null!;

    public SponsoringInstanceVO? CurrentInstance { get; set; }

    public void Add(SponsorshipVO vo)
    {
        ArgumentNullException.ThrowIfNull(vo);
        var index = catalogue.FindIndex(entry => entry.sponsorshipId == vo.sponsorshipId);
        if (index >= 0)
        {
            catalogue[index] = vo;
            return;
        }

        catalogue.Add(vo);
    }

    public void Add(List<SponsorshipVO> vos)
    {
        foreach (var vo in vos ?? [])
        {
            Add(vo);
        }
    }

    /// <summary>
    /// A new list per call, so adding or removing there leaves the catalogue alone; the entries
    /// themselves are shared.
    /// </summary>
    public List<SponsorshipVO> GetAll() => [.. catalogue];

    public SponsorshipVO GetById(string sponsorshipId)
    {
        if (catalogue.Find(entry => entry.sponsorshipId == sponsorshipId) is { } found)
        {
            return found;
        }

        // Remembered, so the warning comes once per id and repeated lookups give the same object.
        if (!placeholders.TryGetValue(sponsorshipId, out var placeholder))
        {
            GameLog.Warning("The sponsorship \"" + sponsorshipId + "\" is not in the catalogue");
            placeholder = new SponsorshipVO { sponsorshipId = sponsorshipId };
            placeholders.Add(sponsorshipId, placeholder);
        }

        return placeholder;
    }

    /// <summary>
    /// Linear in the distance to the entry step, truncated towards zero. With entry 5 and a prize
    /// of 600, step 5 gives 600, step 2 gives 900 and step 8 gives 300.
    /// </summary>
    public int CalculateSponsoringPrizeForLeagueStep(int initialPrize, int clubLeagueStep)
    {
        var entry = configurationModel?.GetEntryLeagueStep()?.step ?? DEFAULT_ENTRY_LEAGUE_STEP;
        var factor = (float)(entry - clubLeagueStep) / ((float)entry + 1f) + 1f;
        return (int)(factor * (float)initialPrize);
    }
}
