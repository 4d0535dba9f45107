using System.Globalization;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.inbox.model.api;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.reward.model.vo;
using com.quorvane.larkspire.mvcs.staff.model.api;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;

/// <summary>
/// Reads an inbox letter into the letter model's record of its id, resolving each entity in the model of its type.
/// A letter that cannot be handled reads as nothing, so a letter list leaves it out instead of failing whole.
/// </summary>
public class LetterDeserializer : BaseDeserializer, IDeserializer<BackendData, LetterVO>
{
    private readonly ILetterModel letterModel;
    private readonly IPlayerModel playerModel;
    private readonly IFieldPlayerModel fieldPlayerModel;
    private readonly IClubModel clubModel;
    private readonly IModel<NegotiationVO> negotiationModel;
    private readonly ILeagueModel leagueModel;
    private readonly IModel<LetterRewardVO> rewardModel;
    private readonly IEmployeeInstanceModel emplyerInstanceModel;

    public LetterDeserializer(ILetterModel letterModel, IPlayerModel playerModel, IFieldPlayerModel fieldPlayerModel, IClubModel clubModel,
        IModel<NegotiationVO> negotiationModel, ILeagueModel leagueModel, IModel<LetterRewardVO> rewardModel, IEmployeeInstanceModel emplyerInstanceModel)
    {
        this.letterModel = letterModel ?? throw new ArgumentNullException(nameof(letterModel));
        this.playerModel = playerModel ?? throw new ArgumentNullException(nameof(playerModel));
        this.fieldPlayerModel = fieldPlayerModel ?? throw new ArgumentNullException(nameof(fieldPlayerModel));
        this.clubModel = clubModel ?? throw new ArgumentNullException(nameof(clubModel));
        this.negotiationModel = negotiationModel ?? throw new ArgumentNullException(nameof(negotiationModel));
        this.leagueModel = leagueModel ?? throw new ArgumentNullException(nameof(leagueModel));
        this.rewardModel = rewardModel ?? throw new ArgumentNullException(nameof(rewardModel));
        this.emplyerInstanceModel = emplyerInstanceModel ?? throw new ArgumentNullException(nameof(emplyerInstanceModel));
    }

    public LetterVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        try
        {
            return _Deserialize(data);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            GameLog.Exception(e);
            return null;
        }
    }

    public BackendData? Serialize(LetterVO? obj) => throw new NotImplementedException();

    private LetterVO? _Deserialize(BackendData data)
    {
        var letter = letterModel.GetById(objectIdSerializer.Deserialize(data.GetData("_id")))
            ?? throw new InvalidDataException("A letter without an id cannot be read");
        // The sender is read once: a later read of the same letter keeps the first.
        letter.sender ??= DeserializeEntitiy(data.GetData("sender") ?? throw new InvalidDataException("A new letter needs a \"sender\""));
        ReadDefined(data, "letterType", ref letter.letterType);
        if (letter.letterType == LetterType.Unknown)
        {
            GameLog.Error("Cannot handle letter: " + Convert.ToString(data["letterType"], CultureInfo.InvariantCulture));
            return null;
        }

        DeserializeValue(data.GetLong("sendDate"), ref letter.sendDate);
        DeserializeValue(data.GetBoolean("read"), ref letter.read);
        if (data.GetData("entities") is { } entities)
        {
            letter.entities = [];
            foreach (var key in entities.Keys)
            {
                letter.entities[key] = DeserializeEntitiy(entities.GetData(key) ?? throw new InvalidDataException("The entity \"" + key + "\" is no object"));
            }
        }

        letter.keyValuePairs = data.GetData("keyValuePairs") is { } pairs
            ? pairs.Keys.ToDictionary(key => key, key => pairs[key], StringComparer.Ordinal)
            : [];
        letter.customBody = data.GetString("customBody");
        letter.customHeadline = data.GetString("customHeadline");
        return letter;
    }

    private LetterEntityVO DeserializeEntitiy(BackendData data)
    {
        var entity = new LetterEntityVO
        {
            entityId = objectIdSerializer.Deserialize(data.GetData("entityId")) ?? ObjectId.FromString(data.GetString("entityId")),
            entityName = data.GetString("entityName"),
        };
        ReadDefined(data, "entityType", ref entity.entityType);
        ReadDefined(data, "entitySubType", ref entity.entitySubType);
        entity.entity = entity.entityType switch
        {
            EntityType.Player => playerModel.GetById(entity.entityId),
            EntityType.FieldPlayer => fieldPlayerModel.GetById(entity.entityId),
            EntityType.Club => clubModel.GetById(entity.entityId),
            EntityType.Negotiation => negotiationModel.GetById(entity.entityId),
            EntityType.League => leagueModel.GetById(entity.entityId),
            EntityType.Reward => rewardModel.GetById(entity.entityId),
            EntityType.Employee => emplyerInstanceModel.GetById(entity.entityId),
            _ => null,
        };
        return entity;
    }

    // A number is taken as it is, named member or not; a text only as a member's exact name (no case folding, no
    // numbers in text, no lists of names). Anything else leaves the field as it was.
    private static void ReadDefined<E>(BackendData data, string key, ref E target)
        where E : struct, Enum
    {
        switch (data[key])
        {
            case string text:
                if (Array.IndexOf(Enum.GetNames<E>(), text) >= 0)
                {
                    target = Enum.Parse<E>(text, false);
                }

                break;
            case double or float or int or long when data.GetInt(key) is { } number:
                target = (E)Enum.ToObject(typeof(E), number);
                break;
        }
    }
}
