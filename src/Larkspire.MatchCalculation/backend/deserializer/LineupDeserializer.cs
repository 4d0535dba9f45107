/*
 * Converts lineups in both directions between backend data and LineupVO. Reading first checks the
 * formation, then picks the record to fill, then writes the plain fields, the slots, the bench and
 * the synergy values into it. One flag, isSnapshot, is worked out early and handed down, and it
 * decides where GetFieldPlayerById looks for players. The lineup, field player and team skill
 * models may be null, which narrows what a read can do instead of failing the constructor. Writing
 * goes the other way and keeps each place at its index.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.model.api;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;

/// <summary>
/// Reads a club's lineup into the lineup model's shared record of that id, or into a fresh record for a snapshot
/// (then players come from the given list, never from the field player model), and writes one for "setLineup".
/// </summary>
public class LineupDeserializer : BaseDeserializer, IDeserializer<BackendData, LineupVO>
{
    public const string DefaultFormationId = "formationId_442";

    /// <summary>
    /// When null, each read is treated as a snapshot, because there is no shared record to fill.
    /// </summary>
    private readonly ILineupModel? lineupModel;
    private readonly IClubModel clubModel;
    /// <summary>
    /// Asked only for lineups that are not snapshots; when null, the places of those lineups get no
    /// player.
    /// </summary>
    private readonly IFieldPlayerModel? fieldPlayerModel;
    private readonly IModel<FormationVO> formationModel;
    private readonly IModel<TeamSkillVO>? teamSkillModel;

    public LineupDeserializer(ILineupModel? lineupModel, IClubModel clubModel, IFieldPlayerModel? fieldPlayerModel,
        IModel<FormationVO> formationModel, IModel<TeamSkillVO>? teamSkillModel)
    {
        ArgumentNullException.ThrowIfNull(clubModel);
        ArgumentNullException.ThrowIfNull(formationModel);
        this.lineupModel = lineupModel;
        this.clubModel = clubModel;
        this.fieldPlayerModel = fieldPlayerModel;
        this.formationModel = formationModel;
        this.teamSkillModel = teamSkillModel;
    }

    /// <summary>
    /// Passes no player list. That is enough for a shared lineup, but a snapshot read this way
    /// throws at its first filled slot or bench place.
    /// </summary>
    public LineupVO? Deserialize(BackendData? data) => Deserialize(data, null);

    public LineupVO? Deserialize(BackendData? data, List<FieldPlayerVO>? fieldPlayers)
    {
        if (data is null)
        {
            return null;
        }

        // Checked before any field is written: the formation lookup creates unknown ids, and a formation without
        // positions would fail half-way through the slots and leave the shared lineup torn.
        var formationId = data.GetString("formationId");
        // A missing or empty id skips the check, because DeserializeSlots then takes a formation
        // from the catalogue itself.
        if (!string.IsNullOrEmpty(formationId) && !IsInCatalogue(ObjectId.FromString(formationId)!))
        {
            throw new InvalidDataException("Lineup with unknown formation \"" + formationId + "\"");
        }

        var id = objectIdSerializer.Deserialize(data.GetData("_id"));
        // Any one of three conditions makes a snapshot: no "_id", the flag set to true, or no
        // lineup model. The else branch below can therefore rely on both id and lineupModel being
        // non-null.
        var isSnapshot = id is null || data.GetBoolean("isSnapshot") == true || lineupModel is null;
        LineupVO lineup;
        if (isSnapshot)
        {
            // A new record keeps the model's shared lineup untouched; the id is still copied when
            // there is one, so the snapshot can be told apart.
            lineup = new LineupVO { isSnapshot = true };
            if (id is not null)
            {
                lineup.id = id;
            }
        }
        else
        {
            // This record may already hold an earlier read, so the steps below overwrite it in
            // place and holders of the reference see the new state.
            lineup = lineupModel!.GetById(id)!;
            lineup.isSnapshot = false;
        }

        lineup.updateTimeStamp = GameTimer.Now;
        lineup.playerId = data.GetString("playerId");
        lineup.club = clubModel.GetById(objectIdSerializer.Deserialize(data.GetData("clubId")));
        // A missing "lockInterval" leaves the field at the value it already has.
        DeserializeValue(data.GetLong("lockInterval"), ref lineup.lockInterval);
        // Without a team skill model the read goes on: the error is logged and teamSkill is left
        // as it was.
        if (teamSkillModel is not null)
        {
            lineup.teamSkill = teamSkillModel.GetById(ObjectId.FromString(data.GetString("teamSkillId")));
        }
        else
        {
            GameLog.Error("teamSkillModel is null");
        }

        DeserializeSlots(data, lineup, isSnapshot, fieldPlayers);
        DeserializeBench(data, lineup, isSnapshot, fieldPlayers);
        DeserializeSynergyValues(data, lineup);
        return lineup;
    }

    /// <summary>
    /// A null lineup still gives a complete request: the default formation, and "slots" and "bench"
    /// lists of full length holding only nulls. Only "teamSkillId" is left out in that case.
    /// </summary>
    public BackendData? Serialize(LineupVO? lineup)
    {
        var result = new RequestData()
            .AddObject("clubId", objectIdSerializer.Serialize(lineup?.club?.id))
            .AddString("formationId", lineup?.formation?.id?.ToString() ?? DefaultFormationId)
            .AddObjectList("slots", SerializeSlots(lineup))
            .AddObjectList("bench", SerializeBench(lineup))
            .AddString("playerId", lineup?.playerId);
        if (lineup is not null)
        {
            result.AddString("teamSkillId", lineup.teamSkill?.id?.ToString());
        }

        return result;
    }

    /// <summary>
    /// Pairs entry i of "slots" with position i of the formation, and writes both into slot i of
    /// the lineup.
    /// </summary>
    private void DeserializeSlots(BackendData data, LineupVO lineup, bool isSnapshot, List<FieldPlayerVO>? fieldPlayers)
    {
        var formationId = data.GetString("formationId");
        List<BackendData?> entries;
        FormationVO? formation;
        if (string.IsNullOrEmpty(formationId))
        {
            // Without a formation id "slots" must really be a list; the raw value is tested so
            // that a missing or mistyped one fails here.
            if (data["slots"] is not IReadOnlyList<object?>)
            {
                throw new InvalidDataException("A lineup without \"formationId\" has no \"slots\"");
            }

            // Null entries are dropped here, so later players close up: [a, null, b] fills slots 0
            // and 1 with a and b. In the other branch nulls stay, and b would keep slot 2.
            entries = [.. GetUnfilteredGSDataList(data, "slots").Where(entry => entry is not null)];
            // Takes the first formation of the catalogue; an empty catalogue gives null, which the
            // loop below tolerates.
            formation = formationModel.GetAll().FirstOrDefault();
        }
        else
        {
            entries = GetUnfilteredGSDataList(data, "slots");
            formation = formationModel.GetById(formationId);
        }

        lineup.formation = formation;
        // The loop indexes up to MAX_FIELDPLAYER_COUNT, so an array of any other length is
        // replaced first.
        if (lineup.slots.Length != LineupVO.MAX_FIELDPLAYER_COUNT)
        {
            lineup.slots = new LineupSlotVO?[LineupVO.MAX_FIELDPLAYER_COUNT];
        }

        for (var index = 0; index < LineupVO.MAX_FIELDPLAYER_COUNT; index++)
        {
            // Existing slot objects are reused and missing ones created before the bounds test, so
            // each slot is non-null afterwards, even past the end of the list.
            var slot = lineup.slots[index] ??= new LineupSlotVO();
            if (index >= entries.Count)
            {
                continue;
            }

            // Gives null when there is no formation or it has fewer positions than this index; the
            // player's own position is then not touched.
            var position = formation?.positions.ElementAtOrDefault(index);
            slot.formationSlot = position;
            var entry = entries[index];
            if (entry is null)
            {
                // The formation slot was set above, so an empty place still knows which position
                // it stands for.
                slot.fieldPlayer = null;
                continue;
            }

            slot.fieldPlayer = GetFieldPlayerById(objectIdSerializer.Deserialize(entry), isSnapshot, fieldPlayers);
            if (slot.fieldPlayer is not null && position is not null)
            {
                // Writes to the player object itself, so whoever else holds that object, such as
                // the list given for a snapshot, sees the new position.
                slot.fieldPlayer.position = position.fieldPlayerPosition;
            }
        }
    }

    /// <summary>
    /// Reads the bench by index: entries past MAX_BENCH_COUNT are ignored, and a null entry leaves
    /// its own place empty without moving the later ones.
    /// </summary>
    private void DeserializeBench(BackendData data, LineupVO lineup, bool isSnapshot, List<FieldPlayerVO>? fieldPlayers)
    {
        var entries = GetUnfilteredGSDataList(data, "bench");
        var bench = new FieldPlayerVO?[LineupVO.MAX_BENCH_COUNT];
        for (var index = 0; index < LineupVO.MAX_BENCH_COUNT && index < entries.Count; index++)
        {
            if (entries[index] is not { } entry)
            {
                continue;
            }

            bench[index] = GetFieldPlayerById(objectIdSerializer.Deserialize(entry), isSnapshot, fieldPlayers);
            if (bench[index] is { } player)
            {
                player.position = FieldPlayerPosition.bench;
            }
        }

        // Assigned only once all places are read, so a throw in the loop leaves the previous bench
        // in place.
        lineup.bench = bench;
    }

    /// <summary>The catalogue's formations are shared, so the lineup read last sets their synergy value.</summary>
    private void DeserializeSynergyValues(BackendData data, LineupVO lineup)
    {
        var values = data.GetData("formationSynergyValues");
        lineup.formationSynergies ??= [];
        // Cleared before filling, so formations from an earlier read do not linger in a reused
        // lineup.
        lineup.formationSynergies.Clear();
        foreach (var formation in formationModel.GetAll())
        {
            // Each catalogue formation gets a value, 100 unless one was sent. With only
            // "formationId_442" sent as 110, that formation gets 110 and the others 100.
            var value = 100f;
            if (values is not null && formation.id is { } id && values.GetFloat(id.ToString()) is { } sent)
            {
                value = sent;
            }

            formation.synergyValue = value;
            lineup.formationSynergies[formation] = value;
        }
    }

    /// <summary>Only a loaded catalogue entry has positions; the lookup must not create a placeholder.</summary>
    private bool IsInCatalogue(ObjectId id) => formationModel.ContainsId(id) && formationModel.GetById(id)!.updateTimeStamp.HasValue;

    /// <summary>
    /// Resolves a place's player from the field player model for a shared lineup, or from the given
    /// list for a snapshot.
    /// </summary>
    private FieldPlayerVO? GetFieldPlayerById(ObjectId? id, bool isSnapshot, List<FieldPlayerVO>? availableFieldPlayers)
    {
        if (!isSnapshot)
        {
            return fieldPlayerModel?.GetById(id);
        }

        // Reached only for a filled place, so a snapshot whose places are all empty can be read
        // without a list.
        if (availableFieldPlayers is null)
        {
            throw new InvalidDataException("A snapshot lineup with a filled place was read without a player list");
        }

        // An id that is not in the list gives null, so the place ends up empty and the read does
        // not fail.
        return availableFieldPlayers.FirstOrDefault(player => player.id is not null && player.id.Equals(id));
    }

    /// <summary>
    /// Gives one entry per slot, in slot order; a missing slot or player passes a null id on, so
    /// the later entries keep their index.
    /// </summary>
    private List<BackendData?> SerializeSlots(LineupVO? lineup)
    {
        if (lineup is null)
        {
            return [.. new BackendData?[LineupVO.MAX_FIELDPLAYER_COUNT]];
        }

        return [.. lineup.slots.Select(slot => objectIdSerializer.Serialize(slot?.fieldPlayer?.id))];
    }

    /// <summary>
    /// Works like SerializeSlots: empty places stay in the list, so the index of each bench player
    /// survives.
    /// </summary>
    private List<BackendData?> SerializeBench(LineupVO? lineup)
    {
        if (lineup is null)
        {
            return [.. new BackendData?[LineupVO.MAX_BENCH_COUNT]];
        }

        return [.. lineup.bench.Select(player => objectIdSerializer.Serialize(player?.id))];
    }
}
