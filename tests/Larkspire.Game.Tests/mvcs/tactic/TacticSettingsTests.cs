/*
 * Covers the path of a tactic choice: the catalogue is read from JSON, an instance holds one
 * chosen option per setting for a match and club, the instance model checks choices against the
 * club's preparation, and commands save or load them. The constructor builds a fresh catalogue and
 * fresh models for each case, linked so that they share the same setting, club and match objects.
 * The two command tests bind these models into a StepRig and run the command ahead of a
 * JournalStep, so the journal shows whether the sequence went on.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.clubPreparation.model.impl;
using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.lineup.config;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.tactic.controller;
using com.quorvane.larkspire.mvcs.tactic.model.api;
using com.quorvane.larkspire.mvcs.tactic.model.impl;
using com.quorvane.larkspire.mvcs.tactic.service.api;
using com.quorvane.larkspire.mvcs.tactic.service.impl.gamesparks.deserializer;
using Larkspire.BackendClient;
using Larkspire.Engine;
using Larkspire.Game.Tests.backend;
using Larkspire.Game.Tests.mvcs.common.controller;

namespace Larkspire.Game.Tests.mvcs.tactic;

/// <summary>The chosen tactic options: the preparation check, their store, their readers and the option command.</summary>
[Collection(nameof(DialogTextsFixture))]
public sealed class TacticSettingsTests : DialogTextsFixture
{
    private const string ClubId = "75a1b2c3d4e5f60718293a01";
    private const string MatchId = "95a1b2c3d4e5f60718293a03";
    private const long Now = 1_772_366_400_000;

    private readonly BaseModel<TacticSettingVO> catalogue = new();
    private readonly ClubPreparationInstanceModel preparations = new();
    private readonly TacticSettingsInstanceModel instances;
    /// <summary>
    /// Neither clubs nor matches are filled beforehand. Asking for an id gives an object to work
    /// with, and asking again gives the same one, which the tests rely on when they compare by
    /// reference.
    /// </summary>
    private readonly ClubModel clubs = new();
    private readonly MatchModel matches = new();

    public TacticSettingsTests()
    {
        // The instance model needs both links: the preparations to look up a club's effects in
        // Get, and the catalogue to find the option to fall back to.
        instances = new TacticSettingsInstanceModel { clubPreparationInstanceModel = preparations, tacticSettingModel = catalogue };
        // In gameplayoffense the first option needs an amount of 0 and is therefore free; in
        // commitment both options need pressing, so that setting has no free option. The required
        // effect may be written as a name or as a number, or left out.
        new TacticSettingsDeserializer(catalogue).Deserialize(BackendJson.Parse("""
            {"gameplayoffense": {"locaKey": "tactic_setting_defense", "options": [
                {"requiredEffectAmount": 0, "name": "DefenseTactics_DefaultDefense"},
                {"requiredClubPreparationEffect": "pressing", "requiredEffectAmount": 60, "name": "DefenseTactics_Pressing"},
                {"requiredClubPreparationEffect": 5, "requiredEffectAmount": 2, "name": "DefenseTactics_BlockDefense"}]},
             "commitment": {"options": [
                {"requiredClubPreparationEffect": "pressing", "requiredEffectAmount": 1, "name": "Commitment_Hard"},
                {"requiredClubPreparationEffect": "pressing", "requiredEffectAmount": 30, "name": "Commitment_Soft"}]}}
            """));
    }

    // Setting, chosen option index, the preparation's pressing now (none: no such effect; -1: no preparation), the option kept.
    [Theory]
    [InlineData("gameplayoffense", 1, 55f, "DefenseTactics_DefaultDefense")]
    [InlineData("gameplayoffense", 1, 60f, "DefenseTactics_Pressing")]
    [InlineData("gameplayoffense", 1, null, "DefenseTactics_DefaultDefense")]
    [InlineData("gameplayoffense", 1, -1f, "DefenseTactics_Pressing")]
    [InlineData("commitment", 1, 10f, "Commitment_Soft")]
    public void AChoiceThePreparationNoLongerCarriesFallsBackToItsSettingsFirstFreeOption(string settingId, int chosen, float? pressing, string kept)
    {
        // Worked through for gameplayoffense with option 1, which needs 60 pressing: 55 is too
        // little and falls back to DefaultDefense, while exactly 60 is enough and Pressing stays.
        var setting = catalogue.GetById(settingId)!;
        var instance = Instance(setting, chosen);
        instances.Add(instance);
        // The two special inputs differ. With null there is a preparation that lacks pressing,
        // which counts as not meeting the need; with -1 there is no preparation at all, and then
        // the choice is left alone.
        var preparation = pressing switch
        {
            null => new ClubPreparationInstanceVO { effects = new() { [ClubPreparationOption.endurance] = Effect(90f) } },
            -1f => null,
            _ => new ClubPreparationInstanceVO { effects = new() { [ClubPreparationOption.pressing] = Effect(pressing.Value) } },
        };

        instances.CalculateClupPreparationEffects(instance, preparation, Now);

        // In the commitment row, 10 is below the 30 that Commitment_Soft needs, yet it is kept:
        // only an option needing 0 serves as fallback, and Commitment_Hard is not taken although
        // its need of 1 is met.
        Assert.Equal(Enum.Parse<ClubTacticOptionName>(kept), instance.settings[setting.id!].name);
    }

    [Fact]
    public void TheFirstInstanceOfAPairStaysAndGetRunsTheCheckWithTheClubsPreparation()
    {
        var setting = catalogue.GetById("gameplayoffense")!;
        var first = Instance(setting, 1);
        instances.Add(first);
        // Same match and same club as the first but another option. The model keeps one instance
        // per pair, so this one is ignored and does not replace the first.
        instances.Add(Instance(setting, 2));
        preparations.Add(new ClubPreparationInstanceVO
        {
            club = clubs.GetById(ClubId), effects = new() { [ClubPreparationOption.pressing] = Effect(20f) },
        });

        // No check is called here; Get itself finds the club's preparation and applies it. Its
        // pressing of 20 is below 60, so the held instance is changed in place before it is
        // returned.
        var held = instances.Get(ObjectId.FromString(MatchId), ObjectId.FromString(ClubId));

        Assert.Same(first, held);
        Assert.Equal(ClubTacticOptionName.DefenseTactics_DefaultDefense, held!.settings[setting.id!].name);
        // The ids are swapped: the match comes first and the club second, so this pair matches
        // nothing and gives null.
        Assert.Null(instances.Get(ObjectId.FromString(ClubId), ObjectId.FromString(MatchId)));
    }

    [Fact]
    public void TheReadersKeepTheCatalogueObjectsAndTheWrittenFormLeavesOutAnUnknownOption()
    {
        var setting = catalogue.GetById("gameplayoffense")!;
        Assert.Equal(["gameplayoffense", "commitment"], catalogue.GetAll().Select(s => s.id!.ToString()));
        // This option names no required effect in the JSON and reads as endurance, so the field
        // alone does not tell whether an effect was asked for.
        Assert.Equal(ClubPreparationOption.endurance, setting.options[0].requiredClubPreparationEffect);
        Assert.Equal(ClubPreparationOption.pressing, setting.options[1].requiredClubPreparationEffect);
        var reader = new TacticSettingsInstanceDeserializer(clubs, matches, catalogue, instances);
        // On the wire an option is given by its index within the setting. The text x for
        // commitment is not a valid index, and the reader must cope with it without failing.
        var wire = "{\"matchId\": {\"$oid\": \"" + MatchId + "\"}, \"clubId\": {\"$oid\": \"" + ClubId
            + "\"}, \"settings\": {\"gameplayoffense\": 2, \"commitment\": \"x\"}}";

        var read = reader.Deserialize(BackendJson.Parse(wire))!;
        // Has to come before the second read: the reader looks for an instance already held for
        // the match and club, and returns that one.
        instances.Add(read);
        var again = reader.Deserialize(BackendJson.Parse(wire))!;
        // A snapshot is the exception: it gets an object of its own, so reading one does not touch
        // the held instance.
        var snapshot = reader.Deserialize(BackendJson.Parse(wire.Replace("\"settings\"", "\"isSnapshot\": true, \"settings\"")))!;
        // This option belongs to no setting in the catalogue and so has no index to write. As
        // again and read are the same object, the change also reaches the Serialize call below.
        again.settings[catalogue.GetById("commitment")!.id!] = new TacticOptionVO();

        Assert.Same(read, again);
        Assert.NotSame(read, snapshot);
        Assert.Same(setting.options[2], read.settings[setting.id!]);
        Assert.Equal("{\"gameplayoffense\":2}", reader.Serialize(read)!.ToJson());
        // The catalogue reader does not skip an entry it cannot read; it throws.
        Assert.Throws<InvalidDataException>(() => new TacticSettingsDeserializer(catalogue).Deserialize(
            BackendJson.Parse("{\"side\": {\"options\": [{\"name\": \"SideTactics_Left\"}]}}")));
    }

    // Whether the save succeeds: the option the instance keeps, the journal of signals, analytics and dialogs.
    [Theory]
    [InlineData(true, "DefenseTactics_Pressing", "updated DefenseTactics_Pressing,next step",
        "design:behaviour:lineup:selectedTacticOption:success:DefenseTactics_Pressing", "info:Information")]
    [InlineData(false, "DefenseTactics_DefaultDefense", "updated DefenseTactics_Pressing,updated DefenseTactics_DefaultDefense",
        "design:behaviour:lineup:selectedTacticOption:fail:DefenseTactics_Pressing", "error:Error")]
    public void AFailedOptionSaveBringsThePreviousOptionBack(bool saved, string kept, string journal, string analytics, string dialog)
    {
        using var engine = new HeadlessEngine(new EngineOptions { LogToConsole = false });
        var rig = new StepRig();
        var setting = catalogue.GetById("gameplayoffense")!;
        var instance = Instance(setting, 0);
        instances.Add(instance);
        // The home club, the far start time and the type make this the next match of my club,
        // which is what the load test below confirms for the same values. Halving the largest long
        // leaves room for sums with the start time without overflow.
        var match = instance.match!;
        match.clubHome = instance.club;
        match.startTime = long.MaxValue / 2;
        match.type = MatchType.league;
        match.updateTimeStamp = 1;
        clubs.MyClub = instance.club;
        var updated = new TacticSettingsUpdatedSignal();
        // The name is read at the moment of the signal, so the journal keeps the option as it was
        // then, even if the instance changes back later.
        updated.AddListener(changed => rig.Journal.Add("updated " + changed.settings[setting.id!].name));
        var messages = new RecordingMessageFactory();
        rig.Injection.Bind<ITacticSettingsInstanceModel>().ToValue(instances);
        rig.Injection.Bind<ITacticService>().ToValue(new AnsweringTacticService(saved));
        rig.Injection.Bind<IMatchModel>().ToValue(matches);
        rig.Injection.Bind<IClubModel>().ToValue(clubs);
        rig.Injection.Bind<TacticSettingsUpdatedSignal>().ToValue(updated);
        rig.Injection.Bind<IUiMessageFactory>().ToValue(messages);
        // The command receives the setting and the newly chosen option through these bindings. The
        // instance starts on option 0, so choosing option 1 is a real change.
        rig.Injection.Bind<TacticSettingVO>().ToValue(setting);
        rig.Injection.Bind<TacticOptionVO>().ToValue(setting.options[1]);
        // The second step writes next step only if the command lets the sequence go on, so its
        // absence from the journal shows that a failed save stops the sequence.
        rig.Commands.Bind<StepSignal>().To<SetTacticOptionCommand>().To<JournalStep>().InSequence();

        // The service answers within the call, so the whole sequence has finished when this
        // returns.
        rig.Dispatch<StepSignal>();

        // The new option is set and signalled before the answer arrives. A failed save therefore
        // gives two updates, first Pressing and then DefaultDefense again, while the analytics
        // entry still names the option that was tried.
        Assert.Equal(Enum.Parse<ClubTacticOptionName>(kept), instance.settings[setting.id!].name);
        Assert.Equal(journal.Split(','), rig.Journal);
        Assert.Equal([analytics], rig.Analytics.Calls);
        Assert.Equal([dialog], messages.Shown);
    }

    // The tutorial's offline matches live on the device only; the backend would answer that it knows no such match.
    [Fact]
    public void TheLoadStepAsksNothingForAnOfflineNextMatchAndTheSequenceGoesOn()
    {
        var rig = new StepRig();
        // The match is given the same values as in the save test, apart from isMockMatch, which
        // marks it as offline.
        var match = matches.GetById(MatchId)!;
        clubs.MyClub = clubs.GetById(ClubId);
        (match.clubHome, match.startTime, match.type, match.isMockMatch, match.updateTimeStamp) = (clubs.MyClub, long.MaxValue / 2, MatchType.league, true, 1);
        rig.Injection.Bind<ITacticSettingsInstanceModel>().ToValue(instances);
        // This service throws from both load methods, so any request by the command would break
        // the test. The saves flag plays no part here.
        rig.Injection.Bind<ITacticService>().ToValue(new AnsweringTacticService(true));
        rig.Injection.Bind<IMatchModel>().ToValue(matches);
        rig.Injection.Bind<IClubModel>().ToValue(clubs);
        rig.Injection.Bind<TacticSettingsUpdatedSignal>().ToSingleton();
        rig.Commands.Bind<StepSignal>().To<LoadTacticSettingInstanceCommand>().To<JournalStep>().InSequence();

        rig.Dispatch<StepSignal>();

        // Shows that the command did have a next match to load for, so the skipped request comes
        // from the match being offline and not from a missing match.
        Assert.Same(match, matches.GetNextMatch(clubs.MyClub!));
        Assert.Equal(["next step"], rig.Journal);
    }

    /// <summary>
    /// Every instance uses the same match and club objects, so two calls give two instances for one
    /// pair. The index must exist in the setting's options.
    /// </summary>
    private TacticSettingsInstanceVO Instance(TacticSettingVO setting, int chosen) => new()
    {
        match = matches.GetById(MatchId), club = clubs.GetById(ClubId), settings = new() { [setting.id!] = setting.options[chosen] },
    };

    /// <summary>
    /// The lower bound equals the value, and the timestamp equals the Now passed to the check, so
    /// the amounts in the theory rows are compared just as they are written.
    /// </summary>
    private static ClubPreparationOptionVO Effect(float value) => new() { value = value, min = value, updateTimestamp = Now };

    /// <summary>
    /// Answers a save at once, on the caller's stack, with either the callback or the error
    /// callback but never both.
    /// </summary>
    private sealed class AnsweringTacticService(bool saves) : ITacticService
    {
        public void LoadTacticSetings(Action<List<TacticSettingVO>> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
            throw new NotSupportedException();

        public void LoadTacticSetingsInstance(MatchVO match, ClubVO club, Action<TacticSettingsInstanceVO?> callback,
            Action<IReadOnlyDictionary<string, object?>>? errorCallback) => throw new NotSupportedException();

        public void SetTacticSettings(MatchVO match, ClubVO club, TacticSettingsInstanceVO settingsInstance, Action callback,
            Action<IReadOnlyDictionary<string, object?>>? errorCallback)
        {
            if (saves)
            {
                callback();
                return;
            }

            // The error callback may be null, in which case a failed save passes without any
            // answer.
            errorCallback?.Invoke(new Dictionary<string, object?> { ["error"] = "LOCKED" });
        }
    }
}
