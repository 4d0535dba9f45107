/*
 * Fills a player record from a backend object, either a fresh one for a snapshot or the one the
 * player model holds. Deserialize reads references and plain values first, then computes what
 * depends on them: age, level progress, position values, market value and potential stars. That
 * order has to hold, since the model's calculations take their input from the half-filled record.
 * An update writes straight into the held record, so an exception midway leaves the fields already
 * written changed. The public DeserializeEnums overloads are self-contained helpers outside that
 * path.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.service.impl.gamesparks.deserializer;

/// <summary>
/// The one place a field player is filled from the wire. An update merges into the record the model holds for
/// the id, so a reply of a few keys changes only those (and the keys that are always written); a snapshot is read
/// into a fresh record the model never sees. The values that depend on the balancing are recomputed every time.
/// </summary>
public class FieldPlayerDeserializer : BaseDeserializer, IDeserializer<BackendData, FieldPlayerVO>
{
    /// <summary>How long a listing the backend sent without an end lasts.</summary>
    public const long DEFAULT_TRANSFER_LISTING_DURATION = 24L * 60 * 60 * 1000;

    private readonly IFieldPlayerModel _fieldPlayerModel;
    private readonly IClubModel _clubModel;
    private readonly IPlayerModel _playerModel;
    /// <summary>
    /// May be null; an injury is then read without looking up its match.
    /// </summary>
    private readonly IMatchModel? _matchModel;
    /// <summary>
    /// May be null; the received cards on the record are then left untouched.
    /// </summary>
    private readonly ListDeserializer<BackendData, CardVO>? _cardDeserializer;
    private readonly IModel<InventoryItemVO> _itemModel;

    public FieldPlayerDeserializer(IFieldPlayerModel fieldPlayerModel, IClubModel clubModel, IPlayerModel playerModel,
        IMatchModel? matchModel, IDeserializer<BackendData, CardVO>? cardDeserializer, IModel<InventoryItemVO> itemModel)
    {
        ArgumentNullException.ThrowIfNull(fieldPlayerModel);
        ArgumentNullException.ThrowIfNull(clubModel);
        ArgumentNullException.ThrowIfNull(playerModel);
        ArgumentNullException.ThrowIfNull(itemModel);
        _fieldPlayerModel = fieldPlayerModel;
        _clubModel = clubModel;
        _playerModel = playerModel;
        _matchModel = matchModel;
        _cardDeserializer = cardDeserializer is null ? null : new ListDeserializer<BackendData, CardVO>(cardDeserializer, true);
        _itemModel = itemModel;
    }

    /// <exception cref="InvalidDataException">An update without a usable "_id": there is no record to merge into.</exception>
    public FieldPlayerVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        var id = ObjectIdOf(data, "_id");
        FieldPlayerVO fp;
        // Comparing with true makes an absent flag count as an update, which needs an id; a
        // snapshot may go without one.
        if (data.GetBoolean("isSnapshot") == true)
        {
            fp = new FieldPlayerVO { id = id };
        }
        else
        {
            if (id is null)
            {
                throw new InvalidDataException("A field player record without a usable \"_id\" cannot be read.");
            }

            // The rest of the method relies on getting a record here. It is the model's own
            // object, so its other holders see the changes as they are written.
            fp = _fieldPlayerModel.GetById(id)!;
        }

        fp.updateTimeStamp = GameTimer.Now;
        fp.club = _clubModel.GetById(ObjectIdOf(data, "clubId"));
        // The references in this block are assigned on every read, not merged. A reply without
        // "playerId", or with an empty one, therefore clears the player instead of keeping the
        // former one.
        fp.player = data.GetString("playerId") is { Length: > 0 } playerId ? _playerModel.GetById(playerId) : null;
        fp.youthPlayerClubId = ObjectIdOf(data, "youthPlayerClubId");
        fp.countryId = ObjectIdOf(data, "countryId");
        fp.realmId = ObjectIdOf(data, "realmId");

        ReadPlainValues(data, fp);
        ReadTransferListing(data, fp);
        // Applied to the record's names even when the reply carried none. ToTitleCase turns "jan"
        // into "Jan" but leaves a word written wholly in capitals as it is, and it follows the
        // current culture.
        fp.firstName = TitleCase(fp.firstName);
        fp.lastName = TitleCase(fp.lastName);
        // Has to come after the plain values: the wire's age and birth time are on the record by
        // then, and the calculated age replaces the one just read.
        fp.age = _fieldPlayerModel.CalculateAge(fp);

        DeserializeValue(data.GetFloat("strength"), ref fp.strength);
        // Without a progress value of its own, the strength stands in for it: a reply with only a
        // strength of 54.5 gives a progress of 54.5.
        DeserializeValue(data.GetDouble("strengthProgress") ?? data.GetDouble("strength"), ref fp.strengthProgress);
        // Needs the potential from ReadPlainValues and the progress from the step above, so it
        // cannot move up.
        fp.strengthLevelProgress = _fieldPlayerModel.CalculateStrengthLevelProgress(fp.strengthProgress, fp.potential);
        DeserializeEnum(data, "bestPosition", ref fp.bestPosition);

        // The balancing has to be in the model before a player is read, because the position
        // values are computed from it.
        var balancing = _fieldPlayerModel.balancing!;
        // Must run before the skill slots are read. It rewrites the whole range of positions, so
        // in the other order it would wipe out the values that side-position skills set.
        FillPositionValues(fp, balancing);
        ReadSkillSlots(data, fp, balancing);

        // The four vanity wrappers are made anew on every read, so code that kept a former wrapper
        // does not see later changes.
        fp.haircut = new FieldPlayerVanityVo { item = Item(data.GetString("haircutItemId")) };
        fp.beard = new FieldPlayerVanityVo { item = Item(data.GetString("facialHairItemId")) };
        fp.tattoo = new FieldPlayerVanityVo { item = Item(data.GetString("tattooItemId")) };
        fp.look = new FieldPlayerVanityVo { item = Item(data.GetString("lookItemId")) };

        DeserializeValue(data.GetBoolean("wontExtendCurrentContract"), ref fp.wontExtendCurrentContract);
        DeserializeValue(data.GetBoolean("isInContractExtensionConsidaration"), ref fp.isInContractExtensionConsideration);
        if (_cardDeserializer is not null)
        {
            fp.receivedCards = _cardDeserializer.Deserialize(GetUnfilteredGSDataList(data, "receivedCards").Cast<BackendData>());
        }

        // Assigned without a fallback: a reply that has no injury object clears the injury.
        fp.injury = ReadInjury(data.GetData("injury"));
        // The two durations are taken only as a pair, so a remaining time is never set against a
        // total from another reply.
        if (data.GetInt("contractDuration") is { } duration && data.GetInt("contractRemainingDuration") is { } remaining)
        {
            fp.contractDuration = duration;
            fp.contractRemainingDuration = remaining;
        }

        // Only a missing formula is tolerated, and the record then keeps its former market value
        // because the assignment is not reached. Other exceptions leave the method.
        try
        {
            fp.marketValue = _fieldPlayerModel.CalculateMarketValue(fp);
        }
        catch (MissingFormulaException)
        {
            GameLog.Warning("Unable to Calculate market value of fieldplayer");
        }

        // Unlike the injury, a boost that is absent from the reply stays as it was.
        fp.strengthBoost = ReadBoost(data.GetData("strengthBoost")) ?? fp.strengthBoost;
        fp.experienceBoost = ReadBoost(data.GetData("experienceBoost")) ?? fp.experienceBoost;
        fp.playstyleModifier = ReadBoost(data.GetData("playstyleModifier")) ?? fp.playstyleModifier;

        // Cleared first because the list belongs to a record that is reused; otherwise repeated
        // updates would append the same clubs again. A reply without the key leaves the history
        // empty.
        fp.clubHistory.Clear();
        if (data.GetDataList("clubHistory") is { } history)
        {
            foreach (var element in history)
            {
                fp.clubHistory.Add(objectIdSerializer.Deserialize(element)!);
            }
        }

        fp.formerPlayerId = ObjectIdOf(data, "formerPlayerId");
        fp.formerClubId = ObjectIdOf(data, "formerClubId");
        // Reset before reading so that a reason from an earlier reply does not linger when this
        // one has none.
        fp.reasonToLeave = ReasonToLeave.unknown;
        if (data.ContainsKey("reasonToLeave"))
        {
            DeserializeEnum(data, "reasonToLeave", ref fp.reasonToLeave);
        }

        DeserializeValue(data.GetLong("leftTimestamp"), ref fp.leftTimestamp);
        DeserializeValue(data.GetLong("entryTimestamp"), ref fp.entryTimestamp);
        DeserializeValue(data.GetLong("joinedClubAsYouthPlayer"), ref fp.joinedClubAsYouthPlayerTimestamp);
        // Replaced as a whole when the object is present and kept otherwise; a missing timestamp
        // becomes 0.
        if (data.GetData("originData") is { } origin)
        {
            fp.originData = new FieldPlayerOriginDataVO
            {
                origin = DeserializeEnum<FieldPlayerOrigin>(origin, "origin"),
                clubId = ObjectIdOf(origin, "clubId"),
                timestamp = origin.GetLong("timestamp") ?? 0,
            };
        }

        fp.rolePromise = ReadPromise(data.GetData("promise"));
        // Calculated late, when the potential, age and strength it may draw on are already on the
        // record.
        fp.potentialStars = _fieldPlayerModel.CalculatePotentialStars(fp);
        DeserializeEnum(data.GetString("playStyle"), ref fp.playStyle, false);
        DeserializeValue(data.GetLong("transferFee"), ref fp.transferFee);
        return fp;
    }

    public BackendData? Serialize(FieldPlayerVO? obj) => throw new NotImplementedException();

    /// <summary>Fills a new list with the member names under the key; a name that does not parse fails the call.</summary>
    public void DeserializeEnums<E>(BackendData data, string key, out List<E> target)
        where E : struct, Enum
    {
        ArgumentNullException.ThrowIfNull(data);
        target = [];
        foreach (var name in data.GetStringList(key) ?? [])
        {
            // Enum.Parse is case-sensitive here and throws an ArgumentException on an unknown
            // name. An absent key gives an empty list.
            target.Add(Enum.Parse<E>(name));
        }
    }

    /// <summary>
    /// Drops the fraction and then keeps the low eight bits, so 300.7 becomes 300 and is stored as
    /// 44, and -1 is stored as 255.
    /// </summary>
    public void DeserializeEnums<E>(BackendData data, string key, out Dictionary<E, byte> target, bool showUpdateInfo, string? fpName)
        where E : struct, Enum =>
        target = ReadEnumMap<E, byte>(data, key, value => unchecked((byte)(long)Math.Truncate(value)));

    public void DeserializeEnums<E>(BackendData data, string key, out Dictionary<E, float> target, bool showUpdateInfo, string? fpName)
        where E : struct, Enum =>
        target = ReadEnumMap<E, float>(data, key, value => (float)value);

    /// <summary>
    /// The cast cuts toward zero: 2.9 becomes 2 and -2.9 becomes -2.
    /// </summary>
    public void DeserializeEnums<E>(BackendData data, string key, out Dictionary<E, int> target)
        where E : struct, Enum =>
        target = ReadEnumMap<E, int>(data, key, value => (int)value);

    /// <summary>
    /// Shared by the three map overloads, which differ only in how they convert the number. An
    /// absent key gives an empty map, never null.
    /// </summary>
    private static Dictionary<E, V> ReadEnumMap<E, V>(BackendData data, string key, Func<double, V> convert)
        where E : struct, Enum
    {
        ArgumentNullException.ThrowIfNull(data);
        var target = new Dictionary<E, V>();
        if (data.GetData(key) is { } map)
        {
            foreach (var name in map.Keys)
            {
                // A name without a number counts as 0. The indexer lets a later entry replace an
                // earlier one for the same member, and an unknown name throws.
                target[Enum.Parse<E>(name)] = convert(map.GetDouble(name) ?? 0);
            }
        }

        return target;
    }

    /// <summary>
    /// Hands each field over by reference together with a value that is null when the key is
    /// absent, which is how a short reply leaves the other fields alone. Derived fields read their
    /// input from here, so it has to run before them.
    /// </summary>
    private static void ReadPlainValues(BackendData data, FieldPlayerVO fp)
    {
        DeserializeValue(data.GetString("firstName"), ref fp.firstName);
        DeserializeValue(data.GetString("lastName"), ref fp.lastName);
        DeserializeValue(data.GetString("countryCode"), ref fp.countryCode);
        DeserializeValue(data.GetInt("age"), ref fp.age);
        DeserializeValue(data.GetInt("maxAge"), ref fp.maxAge);
        DeserializeValue(data.GetInt("salary"), ref fp.salary);
        DeserializeValue(data.GetFloat("freshnes"), ref fp.freshnes);
        DeserializeValue(data.GetFloat("form"), ref fp.form);
        DeserializeValue(data.GetInt("formBoost"), ref fp.formBoost);
        DeserializeValue(data.GetFloat("moral"), ref fp.moral);
        DeserializeValue(data.GetFloat("potential"), ref fp.potential);
        DeserializeValue(data.GetInt("transferLockdown"), ref fp.transferLockdown);
        DeserializeValue(data.GetBoolean("isSellable"), ref fp.isSellable);
        DeserializeValue(data.GetBoolean("isSold"), ref fp.isSold);
        DeserializeValue(data.GetInt("experiencePoints"), ref fp.experiencePoints);
        DeserializeValue(data.GetInt("randomSeed"), ref fp.randomSeed);
        DeserializeValue(data.GetString("characterVersion"), ref fp.characterVersion);
        DeserializeValue(data.GetLong("birthTime"), ref fp.birthTime);
        DeserializeValue(data.GetBoolean("providedToLoan"), ref fp.providedToLoan);
        DeserializeValue(data.GetBoolean("inLoanProcess"), ref fp.inLoanProcess);
        DeserializeValue(data.GetBoolean("wasLoaned"), ref fp.wasLoaned);
        DeserializeValue(data.GetBoolean("hasManagerActionContractExtension"), ref fp.hasManagerActionContractExtension);
        DeserializeValue(data.GetBoolean("hasManagerActionDebuffMorale"), ref fp.hasManagerActionDebuffMorale);
    }

    private static void ReadTransferListing(BackendData data, FieldPlayerVO fp)
    {
        // These four are assigned directly instead of merged, so a reply without the listing keys
        // ends the listing on the record.
        fp.onTransferListTimeStamp = data.GetLong("onTransferListTimeStamp");
        fp.onTransferListEndTimeStamp = data.GetLong("onTransferListEndTimeStamp");
        fp.onTransferListCooldownTimeStamp = data.GetLong("onTransferListCooldownTimeStamp");
        fp.claimedMarketValue = data.GetLong("claimedMarketValue");
        // Only a listing with a start and no end gets the default: a start of 1,000 gives an end
        // of 86,401,000. An end that was sent is kept.
        if (fp.onTransferListTimeStamp is { } start && fp.onTransferListEndTimeStamp is null)
        {
            fp.onTransferListEndTimeStamp = start + DEFAULT_TRANSFER_LISTING_DURATION;
        }
    }

    private static string TitleCase(string text) => CultureInfo.CurrentCulture.TextInfo.ToTitleCase(text);

    // The best position gets the full strength, every other one the wrong-position share; side-position skills
    // lift their position afterwards.
    private static void FillPositionValues(FieldPlayerVO fp, FieldPlayerBalancingVO balancing)
    {
        fp.positionValues ??= [];
        // Walks the enum by numeric value, so the members from striker to bench must stay one
        // unbroken run; a position declared outside it gets no value here.
        for (var position = FieldPlayerPosition.striker; position <= FieldPlayerPosition.bench; position++)
        {
            // The casts cut the fraction. For a strength of 80.9 and a share of 0.5, the best
            // position gets 80 and the others 40.
            fp.positionValues[position] = position == fp.bestPosition
                ? (byte)(int)fp.strength
                : (byte)(int)(fp.strength * balancing.wrongPositionDebuff);
        }
    }

    private void ReadSkillSlots(BackendData data, FieldPlayerVO fp, FieldPlayerBalancingVO balancing)
    {
        // Slots and active count are only taken together; if either is missing, the slots on the
        // record stay.
        if (!data.ContainsKey("skillSlots") || data.GetInt("activeSkillSlots") is not { } active)
        {
            return;
        }

        var slots = data.GetDataList("skillSlots") ?? [];
        // Caps the active count at the slots received, so 5 active with 3 slots gives 3.
        fp.activeSkillSlots = Math.Min(active, slots.Count);
        fp.skillSlots = [];
        // The table has one row per slot count: three slots use row 2. With no slots, no table or
        // more slots than rows there is no row, and the requirements below become 0.
        var requirements = balancing.skillExperienceRequirements is { } table && slots.Count >= 1 && slots.Count <= table.Length
            ? table[slots.Count - 1]
            : null;
        for (var i = 0; i < slots.Count; i++)
        {
            var slot = new FieldPlayerSkillVo
            {
                index = i,
                item = Item(slots[i].GetString("itemId")),
                requiredExperience = requirements is not null && i < requirements.Length ? requirements[i] : 0,
            };
            DeserializeEnum(slots[i], "type", ref slot.type);
            DeserializeEnum(slots[i], "position", ref slot.position);
            // Only active slots change a position's value; inactive ones are still listed. With a
            // strength of 80 and a share of 0.75, the slot's position gets 60. If two active slots
            // name one position, the later slot's value stands.
            if (i < fp.activeSkillSlots && slot.type == FieldPlayerSkill.sidePosition1)
            {
                fp.positionValues![slot.position] = (byte)(int)(fp.strength * balancing.sidePosition1Debuff);
            }
            else if (i < fp.activeSkillSlots && slot.type == FieldPlayerSkill.sidePosition2)
            {
                fp.positionValues![slot.position] = (byte)(int)(fp.strength * balancing.sidePosition2Debuff);
            }

            fp.skillSlots.Add(slot);
        }
    }

    private InjuryVO? ReadInjury(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        var injury = new InjuryVO();
        DeserializeValue(data.GetLong("endTime"), ref injury.endTime);
        DeserializeValue(data.GetLong("duration"), ref injury.duration);
        DeserializeValue(data.GetInt("freshnesDrain"), ref injury.freshnesDrain);
        // The type is first derived from the duration, which therefore has to be read before it;
        // an explicit type on the wire then takes precedence.
        injury.type = InjuryUtil.GetInjuryTypeByDuration(injury.duration);
        if (data.ContainsKey("type"))
        {
            DeserializeEnum(data.GetString("type"), ref injury.type, false);
        }

        if (data.ContainsKey("matchId") && _matchModel is not null)
        {
            injury.match = _matchModel.GetById(ObjectIdOf(data, "matchId"));
        }

        return injury;
    }

    /// <summary>
    /// A missing start or end becomes 0. The null for absent data is what lets the caller keep the
    /// former boost.
    /// </summary>
    private FieldPlayerBoostVO? ReadBoost(BackendData? data) => data is null
        ? null
        : new FieldPlayerBoostVO
        {
            expireTimestamp = data.GetLong("expires") ?? 0,
            startTimestamp = data.GetLong("starts") ?? 0,
            item = Item(data.GetString("itemId")),
        };

    private static RolePromiseVO? ReadPromise(BackendData? data)
    {
        // Both values are required, and false is a valid answer for "validated", since only null
        // fails the test. That wire key fills the field called evaluated.
        if (data?.GetLong("createdTimestamp") is not { } created || data.GetBoolean("validated") is not { } validated)
        {
            return null;
        }

        var promise = new RolePromiseVO { createdTimestamp = created, evaluated = validated };
        DeserializeEnum(data, "value", ref promise.value, false);
        // A value that matches no member is replaced by the enum's zero value, so readers of the
        // promise meet no undefined number.
        if (!Enum.IsDefined(promise.value))
        {
            promise.value = default;
        }

        return promise;
    }

    private InventoryItemVO? Item(string? id) => _itemModel.GetById(id);

    /// <summary>
    /// Ids travel as nested objects, not strings, so they are fetched with GetData before the
    /// inherited serializer converts them.
    /// </summary>
    private ObjectId? ObjectIdOf(BackendData data, string key) => objectIdSerializer.Deserialize(data.GetData(key));
}
