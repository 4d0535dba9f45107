using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.season.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.api;
using com.quorvane.larkspire.mvcs.matchCalculation.service.impl;
using com.quorvane.larkspire.mvcs.tactic.model.api;
using Larkspire.BackendClient;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.LocalBackend.Configuration;

namespace Larkspire.Season.Bench;

/// <summary>
/// The device's calculation of a match from the reply the backend gives a device: the snapshot, the properties and
/// the result tiers, read by the game's own readers and calculated by the game's calculation service and model.
/// </summary>
internal sealed class DeviceCalculation : IDisposable
{
    private readonly HeadlessEngine engine;
    private readonly DeserializeService deserializer;
    private readonly ITacticSettingsInstanceModel tactics;
    private readonly MatchCalculationService service;

    public DeviceCalculation(ConfigurationCatalogue configuration)
    {
        // Each season's device is a fresh run: its context is the first one again.
        ContextRun.Reset();
        engine = new HeadlessEngine(new EngineOptions { LogToConsole = false, IsDevelopmentBuild = false });
        var context = new CalculationContext(new SceneObject("calculation").AddComponent<ContextView>());
        var binder = context.injectionBinder;
        deserializer = binder.GetInstance<DeserializeService>();
        tactics = binder.GetInstance<ITacticSettingsInstanceModel>();
        service = new MatchCalculationService();
        binder.Inject(service);
        // What the login loads before any match: the game and season documents and the field players' balancing.
        var settings = binder.GetInstance<IConfigurationModel>();
        settings.GameConfiguration = new GameConfigurationDeserializer().Deserialize(configuration.FindProperty("game"));
        settings.SeasonConfiguration = new SeasonPropertyDeserializer().Deserialize(configuration.FindProperty("season"));
        binder.GetInstance<IFieldPlayerModel>().balancing = new FieldPlayerBalancingDeserializer().Deserialize(configuration.FindProperty("fieldPlayerSkillBalance"));
        // What the commands before a calculation load: sequences, tactic settings, formations, team skills.
        binder.GetInstance<IModel<LiveMatchSequenceVO>>().Add(Read<List<LiveMatchSequenceVO>>(configuration.FindPropertySet("sequences")));
        binder.GetInstance<IModel<TacticSettingVO>>().Add(Read<List<TacticSettingVO>>(configuration.FindProperty("TacticSettings")));
        binder.GetInstance<IModel<FormationVO>>().Add(Read<List<FormationVO>>(configuration.FindProperty("formations_new")));
        binder.GetInstance<IModel<TeamSkillVO>>().Add(Read<List<TeamSkillVO>>(configuration.FindProperty("TeamSkills")));
        _ = binder.GetInstance<IMatchCalculationModel>();
    }

    /// <summary>Calculates one match from the match record's wire form and the snapshot reply's.</summary>
    public MatchResultVO Calculate(BackendData matchWire, BackendData reply)
    {
        var match = Read<MatchVO>(matchWire);
        var snapshot = ReadSnapshot(match, reply);
        MatchVO? calculated = null;
        service.CalculateMatch(snapshot, done => calculated = done, null);
        return calculated?.result ?? throw new InvalidOperationException("The calculation gave no result.");
    }

    public void Dispose() => engine.Dispose();

    // As the calculation service reads a snapshot reply.
    private MatchSnapshotVO ReadSnapshot(MatchVO match, BackendData reply)
    {
        var snapshot = Read<MatchSnapshotVO>(reply.GetData("snapShot"));
        var properties = Read<MatchPropertiesVO>(reply.GetData("properties"));
        var tiers = Read<List<MatchPredefinedResultTierVO>>(reply.GetData("predefinedMatchResultProperties"));
        var (home, guest) = (snapshot.clubHome!, snapshot.clubGuest!);
        snapshot.match = match;
        home.club = match.clubHome;
        guest.club = match.clubGuest;
        snapshot.calculationProperties = properties;
        snapshot.matchPredefinedResultProperties = tiers.OrderBy(tier => tier.minRelativeStrengthDelta).ToList();
        if (properties.matchCalculationLevel >= MatchCalculationService.PREPARATION_AT_KICK_OFF_LEVEL)
        {
            tactics.CalculateClupPreparationEffects(home.tacticSettings, home.preparation, match.startTime);
            tactics.CalculateClupPreparationEffects(guest.tacticSettings, guest.preparation, match.startTime);
        }

        return snapshot;
    }

    private T Read<T>(BackendData? data)
        where T : class => deserializer.Deserialize<BackendData, T>(data) ?? throw new InvalidDataException("Nothing read as " + typeof(T).Name + ".");
}
