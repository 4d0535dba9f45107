using com.quorvane.larkspire.mvcs.sponsoring.model.vo;

namespace com.quorvane.larkspire.mvcs.sponsoring.model.api;

/// <summary>The sponsorship catalogue in insertion order and the club's running contract.</summary>
public interface ISponsoringModel
{
    SponsoringInstanceVO? CurrentInstance { get; set; }

    void Add(SponsorshipVO vo);

    void Add(List<SponsorshipVO> vos);

    List<SponsorshipVO> GetAll();

    /// <summary>
    /// The catalogue entry of the id. An id the catalogue lacks gets a placeholder of that id, kept out of the
    /// catalogue, so a contract of a withdrawn sponsorship still reads and ends.
    /// </summary>
    SponsorshipVO GetById(string sponsorshipId);

    int CalculateSponsoringPrizeForLeagueStep(int initialPrize, int clubLeagueStep);
}
