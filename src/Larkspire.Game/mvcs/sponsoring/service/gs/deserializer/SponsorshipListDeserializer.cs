/*
 * Turns the backend's catalogue object into sponsorship records. Deserialize takes the league step
 * once, makes a record for a key that holds an object, fills it through the inherited helpers and
 * has the model scale both amounts. Only reading is implemented.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.sponsoring.model.api;
using com.quorvane.larkspire.mvcs.sponsoring.model.vo;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.sponsoring.service.gs.deserializer;

/// <summary>
/// The catalogue object: each key a sponsorship id, in key order. The amounts are scaled by the own club's league
/// step as it is when read, or by the entry step before the own club exists.
/// </summary>
public class SponsorshipListDeserializer : BaseDeserializer, IDeserializer<BackendData, List<SponsorshipVO>>
{
    public const int DEFAULT_LEAGUE_STEP = 5;

    private readonly IClubModel clubModel;
    private readonly ISponsoringModel sponsoringModel;

    public SponsorshipListDeserializer(IClubModel clubModel, ISponsoringModel sponsoringModel)
    {
        this.clubModel = clubModel;
        this.sponsoringModel = sponsoringModel;
    }

    /// <summary>
    /// Null data gives null, which GameSparksSponsoringService.LoadSponsorships turns into an empty
    /// list; an object without keys gives an empty list here.
    /// </summary>
    public List<SponsorshipVO>? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        // Read once before the loop, so the whole list is scaled by the same step.
        var step = clubModel.MyClub?.leagueStep ?? DEFAULT_LEAGUE_STEP;
        var list = new List<SponsorshipVO>();
        foreach (var key in data.Keys)
        {
            // A key without an object behind it is left out, and the rest of the catalogue is
            // still read.
            if (data.GetData(key) is not { } entry)
            {
                continue;
            }

            var sponsorship = new SponsorshipVO { sponsorshipId = key };
            DeserializeValue(entry.GetString("loca_key"), ref sponsorship.loca_key);
            DeserializeEnum(entry, "trigger", ref sponsorship.trigger);
            DeserializeValue(entry.GetLong("duration"), ref sponsorship.duration);
            DeserializeValue(entry.GetInt("currency1"), ref sponsorship.currency1);
            DeserializeValue(entry.GetInt("currency2"), ref sponsorship.currency2);
            // The scaled amount overwrites the raw one, so this must run once per record and after
            // the raw value is read. With an entry step of 5 and the club at step 2, 100 becomes
            // 150.
            sponsorship.currency1 = sponsoringModel.CalculateSponsoringPrizeForLeagueStep(sponsorship.currency1, step);
            sponsorship.currency2 = sponsoringModel.CalculateSponsoringPrizeForLeagueStep(sponsorship.currency2, step);
            list.Add(sponsorship);
        }

        return list;
    }

    public BackendData? Serialize(List<SponsorshipVO>? obj) => throw new NotImplementedException();
}
