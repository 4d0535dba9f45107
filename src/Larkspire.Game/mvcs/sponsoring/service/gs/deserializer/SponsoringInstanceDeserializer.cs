using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.sponsoring.model.api;
using com.quorvane.larkspire.mvcs.sponsoring.model.vo;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.sponsoring.service.gs.deserializer;

/// <summary>A contract object, read into a new record each time; it carries no id of its own. A contract without a readable club fails.</summary>
public class SponsoringInstanceDeserializer : BaseDeserializer, IDeserializer<BackendData, SponsoringInstanceVO>
{
    private readonly IClubModel clubModel;
    private readonly ISponsoringModel sponsoringModel;

    public SponsoringInstanceDeserializer(IClubModel clubModel, ISponsoringModel sponsoringModel)
    {
        this.clubModel = clubModel;
        this.sponsoringModel = sponsoringModel;
    }

    public SponsoringInstanceVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        // A contract of no club, or with an end that is not a time, could neither be shown nor ended.
        var clubId = objectIdSerializer.Deserialize(data.GetData("clubId")) ?? throw new InvalidDataException("A sponsoring contract without a club");
        if (data.ContainsKey("endTime") && data.GetLong("endTime") is null)
        {
            throw new InvalidDataException("A sponsoring contract whose end is not a time");
        }

        return new SponsoringInstanceVO
        {
            club = clubModel.GetById(clubId),
            startTime = data.GetLong("startTime") ?? 0,
            endTime = data.GetLong("endTime") ?? 0,
            sponsorship = sponsoringModel.GetById(data.GetString("sponsorshipId") ?? string.Empty),
        };
    }

    public BackendData? Serialize(SponsoringInstanceVO? obj) => throw new NotImplementedException();
}
