/*
 * Re-runs a match calculation on the server with the client's own models and readers, so that
 * MatchCalculationModule can compare an uploaded result with it or store it in the upload's place.
 * Run is the entry point: it builds an instance, whose constructor loads the configuration
 * documents into models, and then calls Calculate. Calculate fills in the match, lets Read turn
 * the snapshot into client objects, calculates from the snapshot's seed and replays the
 * substitutions. Readers and calculation work on the same club, match and player models, so the
 * constructor must finish before Read, and Read before the calculation. Failures from unusable
 * data leave Run as InvalidDataException, which the callers handle.
 */
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.clubPreparation.model.impl;
using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using com.quorvane.larkspire.mvcs.clubPreparation.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.game.model.impl;
using com.quorvane.larkspire.mvcs.inbox.model.impl;
using com.quorvane.larkspire.mvcs.inbox.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.lineup.config;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.lineup.service.impl.GameSparks.deserializer;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.impl;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.squad.config;
using com.quorvane.larkspire.mvcs.squad.model.impl;
using com.quorvane.larkspire.mvcs.squadDynamic.model.vo;
using com.quorvane.larkspire.mvcs.squadDynamic.service.gs.deserializer;
using com.quorvane.larkspire.mvcs.tactic.model.impl;
using com.quorvane.larkspire.mvcs.tactic.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Configuration;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace Larkspire.LocalBackend.Modules.Matches;

/// <summary>
/// The device's own calculation of a match, run here on the frozen snapshot with the match's seed: the snapshot is
/// read as a device reads the backend's reply, with the same readers and the documents a device loads at login,
/// calculated, and each substitution made during the match re-played at the minute it was sent, in the order stored.
/// One run owns its models, so runs never share state.
/// </summary>
public sealed class MatchRecalculation
{
    public const string FormationsShortCode = "formations_new";
    public const string TeamSkillsShortCode = "TeamSkills";
    public const string TacticSettingsShortCode = "TacticSettings";
    public const string ClubPreparationShortCode = "ClubPreparation";
    public const string BalancingShortCode = "fieldPlayerSkillBalance";
    public const string ConsolationLetterShortCode = "ConsolationLetter";
    public const string SequencesShortCode = "sequences";
    /// <summary>
    /// Marks a result as the backend's own: it goes to the result serializer here, and
    /// MatchCalculationModule stores it with its own calculation data and with results drawn from
    /// the tiers.
    /// </summary>
    public const string Platform = "backend";

    // The level from which a device evaluates the preparation's effects at kick-off.
    private const int PreparationAtKickOffLevel = 22;

    /// <summary>
    /// These models are handed by reference to the readers and to the calculation, so an id looked
    /// up in one place must lead to the same object in another. Giving a reader a model of its own
    /// would cut its entries off from the calculation.
    /// </summary>
    private readonly ClubModel clubs = new();
    private readonly MatchModel matches;
    private readonly FieldPlayerModel fieldPlayers = new() { configurationModel = new ConfigurationModel() };
    private readonly BaseModel<FormationVO> formations = new();
    private readonly BaseModel<TeamSkillVO> teamSkills = new();
    private readonly BaseModel<TacticSettingVO> tacticSettings = new();
    private readonly ClubPreparationConfigurationModel preparations = new();
    private readonly TacticSettingsInstanceModel tacticInstances;
    private readonly ReplayCalculationModel model;

    private MatchRecalculation(ConfigurationCatalogue configuration)
    {
        matches = new MatchModel
        {
            lineupModel = new LineupModel
            {
                updatedSignal = new LineupUpdatedSignal(),
                fieldPlayerUpdatSignal = new FieldPlayerUpdatedSignal(),
                squadModel = new SquadModel { squadUpdatedSignal = new SquadUpdatedSignal() },
            },
        };
        // Takes the tactic settings model while it is still empty; the entries are added to that
        // same object further down, so it must be filled, not replaced.
        tacticInstances = new TacticSettingsInstanceModel
        {
            clubPreparationInstanceModel = new ClubPreparationInstanceModel(),
            tacticSettingModel = tacticSettings,
        };
        // Balancing is the one document the constructor insists on: without it Required throws.
        // For the three lists that follow, a reader that returns null just adds nothing.
        fieldPlayers.balancing = new FieldPlayerBalancingDeserializer().Deserialize(Required(configuration.FindProperty(BalancingShortCode), BalancingShortCode));
        formations.Add(new FormationListDeserializer().Deserialize(configuration.FindProperty(FormationsShortCode)) ?? []);
        teamSkills.Add(new TeamSkillDeserializer(teamSkills).Deserialize(configuration.FindProperty(TeamSkillsShortCode)) ?? []);
        tacticSettings.Add(new TacticSettingsDeserializer(tacticSettings).Deserialize(configuration.FindProperty(TacticSettingsShortCode)) ?? []);
        if (configuration.FindProperty(ClubPreparationShortCode) is { } preparation)
        {
            // OfType drops the entries for which the reader returns null, and a document without a
            // "data" list adds none. The whole block is skipped when the document is missing.
            preparations.Config = new ClubPreparationConfigurationDeserializer().Deserialize(preparation);
            var reader = new ClubPreparationDeserializer(preparations);
            preparations.Add([.. (preparation.GetDataList("data") ?? []).Select(reader.Deserialize).OfType<ClubPreparationVO>()]);
        }

        var sequences = new BaseModel<LiveMatchSequenceVO>();
        sequences.Add(new LiveMatchSequenceDeserializer().Deserialize(configuration.FindPropertySet(SequencesShortCode)) ?? []);
        // The signals are new objects with no listener attached here, so raising one during the
        // calculation reaches nothing outside this run. The consolation letter is optional and
        // leaves Properties null when its document is missing.
        model = new ReplayCalculationModel
        {
            sequenceModel = sequences,
            matchModel = matches,
            fieldPlayerModel = fieldPlayers,
            resultAvailebleSignal = new MatchResultAvailableSignal(),
            snapshotUpdatedSignal = new MatchSnapshotUpdatedSignal(),
            finishSignal = new FinishMatchSignal(),
            consolationLetterProperties = new ConsolationLetterPropertiesModel
            {
                Properties = configuration.FindProperty(ConsolationLetterShortCode) is { } letter
                    ? new ConsolationLetterPropertiesDeserializer().Deserialize(letter)
                    : null,
            },
        };
    }

    /// <summary>
    /// Calculates the match as the device of <paramref name="deviceClubId"/> does (none for a device of neither side,
    /// and for the backend's own run): its score, the counted events per player, the event lines and the draws.
    /// </summary>
    /// <exception cref="InvalidDataException">The snapshot or a document cannot be read or calculated.</exception>
    public static MatchRecalculationResult Run(ConfigurationCatalogue configuration, MatchRecord match, MatchSnapshotRecord snapshot, string? deviceClubId)
    {
        // The argument checks stand outside the try on purpose: ArgumentNullException is an
        // ArgumentException, so inside it a caller's mistake would be reported as a match that
        // cannot be calculated.
        ArgumentNullException.ThrowIfNull(configuration);
        ArgumentNullException.ThrowIfNull(match);
        ArgumentNullException.ThrowIfNull(snapshot);
        try
        {
            return new MatchRecalculation(configuration).Calculate(configuration, match, snapshot, deviceClubId);
        }
        catch (Exception e) when (e is NullReferenceException or KeyNotFoundException or ArgumentException or InvalidOperationException
            or IndexOutOfRangeException or FormatException or InvalidCastException or OverflowException)
        {
            // MatchCalculationModule catches InvalidDataException and then falls back to the
            // tiers' draw, so an exception type missing from the filter would escape that
            // fallback. The InvalidDataExceptions thrown by Required, Read and Player are not in
            // the filter and pass through with their own message.
            throw new InvalidDataException($"The match {match.Id} cannot be calculated: {e.Message}", e);
        }
    }

    private MatchRecalculationResult Calculate(ConfigurationCatalogue configuration, MatchRecord record, MatchSnapshotRecord snapshotRecord, string? deviceClubId)
    {
        // The match model starts empty in each run, so this relies on GetById supplying an object
        // for an id it has not seen.
        var match = matches.GetById(record.Id)!;
        match.startTime = record.StartTime;
        // The cast goes by number, not by name: a type stored as 4 becomes the MatchType with the
        // value 4, and a number without a member is not rejected here.
        match.type = (MatchType)(int)record.Type;
        match.clubHome = clubs.GetById(record.ClubHome);
        match.clubGuest = clubs.GetById(record.ClubGuest);
        match.isImportantForHomeClub = record.IsImportantForHomeClub;
        match.isImportantForGuestClub = record.IsImportantForGuestClub;
        // Settle passes the uploader's club, so the run takes that device's point of view; without
        // an upload the id is null and MyClub is left alone.
        if (deviceClubId is not null)
            clubs.MyClub = clubs.GetById(deviceClubId);

        // Every change the backend keeps was made after kick-off, so the device read none of them with its snapshot.
        var live = snapshotRecord.Substitutions;
        // Builds a copy without the substitutions, since one left in would be read with the
        // snapshot and then applied again by the loop below. The stored record keeps its list. A
        // new snapshot field must be copied here too, or the run calculates with its default.
        var wire = MatchSnapshotWire.Record(new MatchSnapshotRecord
        {
            Id = snapshotRecord.Id,
            MatchId = snapshotRecord.MatchId,
            IncludeRawDataOnResultSend = snapshotRecord.IncludeRawDataOnResultSend,
            DrawPossible = snapshotRecord.DrawPossible,
            ExcludeResult = snapshotRecord.ExcludeResult,
            Home = snapshotRecord.Home,
            Guest = snapshotRecord.Guest,
        });
        var snapshot = Read(configuration, match, BackendJson.Parse(wire.ToJson()));
        matches.AddMatchSnapshot(match, snapshot);

        // One generator serves the calculation and the raw data, so the order of these calls is
        // part of the result: an extra or moved draw shifts the numbers after it, and an honest
        // upload would no longer match.
        var random = new RandomWrapper(model.GetSeed(snapshot));
        var result = model.CalculateMatch(snapshot, random);
        match.result = result;
        model.AddMatchStrengthDataToResult(result, snapshot);
        if (snapshot.includeRawDataOnResultSend)
            model.AddRawDataToResult(result, snapshot, random);
        model.AddSeasonGoalDataToResult(result, snapshot);
        foreach (var change in live)
        {
            // Times are stored as thousandths of a match minute, so 61500 becomes 61.5; dividing
            // by 1000.0 keeps the fraction. ApplySubstitution accepts 0 to 90000.
            model.TryApplySubstitution(new LiveMatchSubstitutionVO
            {
                match = match,
                ingameTime = (float)(change.IngameTimeMs / 1000.0),
                fpIn = Player(snapshot, change.InFieldPlayerId),
                fpOut = Player(snapshot, change.OutFieldPlayerId),
            });
        }

        // Read from the match again because replaying a substitution can put a new result there;
        // the first result serves only if none is set.
        var final = match.result ?? result;
        // The end time is kick-off plus the calculated duration in milliseconds: a start of
        // 1000000 and a duration of 300000 give 1300000. ReceiveMatchResult holds uploads that
        // come too long before it, and Settle accepts no earlier end.
        return new MatchRecalculationResult(
            // Read back as an upload arrives, numbers and all.
            BackendJson.Parse(new MatchResultDeserializer(Platform).Serialize(final)!.ToJson()),
            final.completeEvents ?? [],
            final.usedRandom?.getRandomNumbers() ?? random.getRandomNumbers(),
            record.StartTime + final.realtimeDuration);
    }

    // The steps of a device's snapshot reply: the snapshot, its match and clubs, the properties and the sorted tiers.
    private MatchSnapshotVO Read(ConfigurationCatalogue configuration, MatchVO match, BackendData data)
    {
        var cards = new CardDeserializer(matches);
        var items = new BaseModel<InventoryItemVO>();
        var players = new PlayerModel { updateSignal = new PlayerUpdatedSignal() };
        var reader = new MatchDetailDeserializer(matches,
            new TacticSettingsInstanceDeserializer(clubs, matches, tacticSettings, tacticInstances),
            new ClubPreparationInstanceDeserializer(new ClubPreparationInstanceModel(), clubs, preparations),
            new SquadDynamicDeserializer(new BaseModel<SquadDynamicVO>()),
            clubs, players, formations,
            new FieldPlayerDeserializer(fieldPlayers, clubs, players, matches, cards, items),
            teamSkills);
        var snapshot = reader.Deserialize(data) ?? throw new InvalidDataException("No snapshot was read.");
        var home = snapshot.clubHome ?? throw new InvalidDataException("The snapshot has no home side.");
        var guest = snapshot.clubGuest ?? throw new InvalidDataException("The snapshot has no guest side.");
        // Ties the snapshot to the match and clubs that Calculate prepared, so start time, type
        // and importance come from the match record.
        snapshot.match = match;
        home.club = match.clubHome;
        guest.club = match.clubGuest;
        var properties = new MatchPropertiesDeserializer().Deserialize(Required(configuration.FindProperty(MatchCalculationModule.PropertiesShortCode),
            MatchCalculationModule.PropertiesShortCode)) ?? throw new InvalidDataException("The calculation properties were not read.");
        var tiers = new MatchPredefinedResultPropertiesDeserializer().Deserialize(Required(configuration.FindProperty(MatchCalculationModule.TiersShortCode),
            MatchCalculationModule.TiersShortCode)) ?? throw new InvalidDataException("The result tiers were not read.");
        snapshot.calculationProperties = properties;
        // Ascending by lower bound, so 0.5, 0, 0.2 becomes 0, 0.2, 0.5; tiers with equal bounds
        // keep their document order.
        snapshot.matchPredefinedResultProperties = [.. tiers.OrderBy(tier => tier.minRelativeStrengthDelta)];
        // Level 21 skips this, 22 runs it for both sides. The schema registered for the properties
        // asks for at least 25, so a document that meets it gets here. The start time must already
        // be set on the match, which Calculate does before calling Read.
        if (properties.matchCalculationLevel >= PreparationAtKickOffLevel)
        {
            tacticInstances.CalculateClupPreparationEffects(home.tacticSettings, home.preparation, match.startTime);
            tacticInstances.CalculateClupPreparationEffects(guest.tacticSettings, guest.preparation, match.startTime);
        }

        return snapshot;
    }

    /// <summary>
    /// Searches the home side before the guests, each with its slots first and then its bench,
    /// where an incoming player sits. Empty slots yield null and match no id.
    /// </summary>
    private static FieldPlayerVO Player(MatchSnapshotVO snapshot, string id) =>
        new[] { snapshot.clubHome?.lineup, snapshot.clubGuest?.lineup }
            .SelectMany(lineup => lineup is null ? [] : lineup.slots.Select(slot => slot?.fieldPlayer).Concat(lineup.bench))
            .FirstOrDefault(player => player?.id?.ToString() == id)
        ?? throw new InvalidDataException($"The substituted player {id} is in neither lineup.");

    /// <summary>
    /// Turns a missing document into the exception type Run promises, naming the document, instead
    /// of a null failure deep inside a reader.
    /// </summary>
    private static BackendData Required(BackendData? document, string shortCode) =>
        document ?? throw new InvalidDataException($"The document {shortCode} is missing.");
}
