/*
 * Runs GameSparksLineupService against a backend whose replies and pushed messages the tests
 * script themselves. The constructor binds the models and the update signal and then creates the
 * service, and the list heard collects what the callbacks and the signal report, in order of
 * arrival. A test queues a reply or injects a message, calls the service and steps the backend,
 * since requests and replies move only while it is stepped, and then compares heard or the values
 * it read. Two tests go beyond the plain service: one runs the formation load as a step of a
 * command sequence, the other checks MockLineupService, which needs no backend.
 */
using com.quorvane.larkspire.backend.messages;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.game.model.api;
using com.quorvane.larkspire.mvcs.game.model.impl;
using com.quorvane.larkspire.mvcs.game.service.api;
using com.quorvane.larkspire.mvcs.game.service.impl.GameSparks;
using com.quorvane.larkspire.mvcs.game.service.impl.mock;
using com.quorvane.larkspire.mvcs.lineup.config;
using com.quorvane.larkspire.mvcs.lineup.controller;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.squad.model.impl;
using Larkspire.BackendClient;
using Larkspire.BackendClient.Testing;
using Larkspire.Game.Tests.backend;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.mvcs.common.controller;

namespace Larkspire.Game.Tests.mvcs.lineup;

/// <summary>The lineup service over a scripted backend: what it sends, what it reads and what it passes on.</summary>
[Collection(nameof(DialogTextsFixture))]
public sealed class LineupServiceTests : IDisposable
{
    private const string LineupId = "65a1b2c3d4e5f60718293a10";

    private readonly ServiceRig rig = new();
    /// <summary>
    /// Bound into the rig and also used directly by the tests: the failure test checks that it
    /// stayed empty, and the mock receives it without any formation in it.
    /// </summary>
    private readonly BaseModel<FormationVO> formations = new();
    private readonly BaseModel<TeamSkillVO> teamSkills = new();
    private readonly LineupUpdatedSignal lineupUpdated = new();
    private readonly GameSparksLineupService service;
    /// <summary>
    /// Both the order and the number of entries matter, because the tests compare the whole list;
    /// an unexpected callback therefore fails a test even when the expected ones arrived.
    /// </summary>
    private readonly List<string> heard = [];

    public LineupServiceTests()
    {
        // Constructed only for its effect on the client's message registry, so the instance is
        // dropped. It comes before the tests inject a lineup message by its code.
        new ScriptMessageTypes(rig.Backend.Client.Messages);
        rig.Binder.Bind<IClubModel>().ToValue(new ClubModel());
        rig.Binder.Bind<IFieldPlayerModel>().ToValue(new FieldPlayerModel());
        rig.Binder.Bind<IModel<FormationVO>>().ToValue(formations);
        rig.Binder.Bind<IModel<TeamSkillVO>>().ToValue(teamSkills);
        // The model gets an update signal of its own, separate from the bound lineupUpdated. An
        // entry "pushed:" in heard therefore comes from a dispatch on the bound signal, not from
        // the model announcing a change.
        rig.Binder.Bind<ILineupModel>().ToValue(new LineupModel
        {
            updatedSignal = new LineupUpdatedSignal(), fieldPlayerUpdatSignal = new FieldPlayerUpdatedSignal(), squadModel = new SquadModel(),
        });
        rig.Binder.Bind<LineupUpdatedSignal>().ToValue(lineupUpdated);
        lineupUpdated.AddListener(lineup => heard.Add("pushed:" + lineup.id?.ToString()));
        // Created after the bindings above, so that the models and the signal are in place when
        // the rig builds the service.
        service = rig.Create<GameSparksLineupService>();
    }

    public void Dispose()
    {
        // The service is finished while the rig it listens to still exists. The push test has
        // already called Finish by then, so a second call has to be harmless.
        service.Finish();
        rig.Dispose();
    }

    [Fact]
    public void NoClubAndNoLineupAreAnsweredAtOnceAndSendNothing()
    {
        // A null club leads to the success callback with a null lineup, not to the error callback,
        // while saving a null lineup counts as refused. The steps that follow give a wrongly sent
        // request the time to show up in SentRequests.
        service.LoadLineup(null, lineup => heard.Add("lineup:" + (lineup is null ? "none" : "some")), _ => heard.Add("error"));
        service.SetLineup(null, () => heard.Add("saved"), () => heard.Add("refused"));
        rig.Backend.Steps(3, 100);

        Assert.Equal(["lineup:none", "refused"], heard);
        Assert.Empty(rig.Transport.SentRequests);
    }

    [Fact]
    public void APushedLineupReachesTheSignalUntilTheServiceIsFinished()
    {
        // The id uses the extended JSON form with "$oid"; the listener must see the bare 24
        // digits, which shows that the wrapper was unpacked.
        var wire = "{\"_id\":{\"$oid\":\"" + LineupId + "\"},\"slots\":[]}";
        rig.Transport.InjectScriptMessage(ScriptMessage_lineupUpdated.CODE, BackendJson.Parse(wire));
        rig.Backend.Steps(3, 100);
        service.Finish();
        // The same message is sent again after Finish. If the service were still listening, heard
        // would hold two equal entries instead of one.
        rig.Transport.InjectScriptMessage(ScriptMessage_lineupUpdated.CODE, BackendJson.Parse(wire));
        rig.Backend.Steps(3, 100);

        Assert.Equal(["pushed:" + LineupId], heard);
    }

    // The catalogue documents, what their reads give: key order, ids, ratings and types, and team skills refilled in place.
    [Fact]
    public void TheCataloguesKeepTheirKeyOrderAndTeamSkillsRefillTheirRecords()
    {
        // One reply serves both loads, so formations and team skills lie in the same property
        // object. The formation keys run 541, 442, 433: an ascending sort would turn them round,
        // so the later check proves that document order is kept. The entries also leave out fields
        // on purpose, to show the defaults.
        rig.Transport.When(RequestTypes.GetProperty).Reply(BackendJson.Parse("""
            {"property": {
              "formationId_541": {"locaKey": "formation_541", "type": "defensive", "rating": -2,
                "positions": [{"position": "goalkeeper", "location": {"x": 0, "y": 0}}, {"position": 9, "location": {"x": -1, "y": 0.3}}]},
              "formationId_442": {"type": 2, "positions": []},
              "formationId_433": {"positions": []},
              "teamskill_wing_play": {"requiredSkills": ["tactic_skill_02"], "probability": 0.25, "goalInfluence": 1},
              "teamskill_counter_attack": {"requiredSkills": ["tactic_skill_01"]}}}
            """));
        // A list of lists records how often the callback ran; Single() below fails if a load
        // answers twice or not at all.
        var read = new List<List<FormationVO>>();
        var skills = new List<List<TeamSkillVO>>();

        service.LoadAllFormations(read.Add, _ => heard.Add("error"));
        rig.Backend.Steps(3, 100);
        service.LoadTeamSkills(skills.Add, _ => heard.Add("error"));
        rig.Backend.Steps(3, 100);
        // The deserializer works on the same teamSkills model as the service, so it finds the wing
        // play record that is already there. The second document leaves out goalInfluence, to show
        // that a missing field keeps its former value.
        var again = new com.quorvane.larkspire.mvcs.lineup.service.impl.GameSparks.deserializer.TeamSkillDeserializer(teamSkills)
            .Deserialize(BackendJson.Parse("{\"teamskill_wing_play\": {\"requiredSkills\": [\"tactic_skill_09\"], \"probability\": 0.5}}"))!;

        // Only the first three entries are compared, so the checks say nothing about what may
        // follow them in the list.
        var formationsRead = read.Single().Take(3).ToList();
        Assert.Equal(["formationId_541", "formationId_442", "formationId_433"], formationsRead.Select(f => f.id!.ToString()));
        // A type may come as a name or a number: "defensive" and 2 both give defensive, and a
        // missing type gives neutral. A missing rating becomes 0.
        Assert.Equal([FormationType.defensive, FormationType.defensive, FormationType.neutral], formationsRead.Select(f => f.type));
        Assert.Equal([-2f, 0f, 0f], formationsRead.Select(f => f.rating));
        // Positions are read both ways as well: the number 9 becomes leftBack, next to a
        // goalkeeper given by name.
        Assert.Equal((FieldPlayerPosition.leftBack, -1f, 0.3f),
            (formationsRead[0].positions[1]!.fieldPlayerPosition, formationsRead[0].positions[1]!.position.X, formationsRead[0].positions[1]!.position.Y));
        var skill = skills.Single().First(s => s.id == ObjectId.FromString("teamskill_wing_play"));
        // Being the same object matters to code that holds a skill: the refill is visible through
        // the old reference. Probability went from 0.25 to 0.5, goalInfluence stayed 1, and the
        // required skills were replaced rather than appended, or Single() would throw.
        Assert.Same(skill, again.Single());
        Assert.Equal((0.5f, 1, "tactic_skill_09"), (skill.probability, skill.goalInfluence, skill.requiredSkills!.Single()));
        Assert.Empty(heard);
    }

    [Fact]
    public void AFormationWithoutALocationFailsTheFormationStepInsteadOfLeavingItWaiting()
    {
        // The location has an x but no y, which is enough to make the read fail.
        rig.Transport.When(RequestTypes.GetProperty).Reply(BackendJson.Parse(
            "{\"property\": {\"formationId_442\": {\"positions\": [{\"position\": \"goalkeeper\", \"location\": {\"x\": 0}}]}}}"));
        var steps = new StepRig();
        steps.Injection.Bind<IModel<FormationVO>>().ToValue(formations);
        steps.Injection.Bind<ILineupService>().ToValue(service);
        // The journal step stands behind the load in the sequence, so it runs only if the load
        // completes. An empty journal shows that the failed load did not let the sequence go on.
        steps.Commands.Bind<StepSignal>().To<LoadFormationsCommand>().To<JournalStep>().InSequence();
        var failed = false;

        steps.Dispatch<StepSignal>();
        rig.Backend.Steps(3, 100);
        // The service is called once more without the command, to see the error itself: the
        // failure must arrive in the error callback under the key "error". The success callback
        // would leave "formations" in heard.
        service.LoadAllFormations(_ => heard.Add("formations"), errors => failed = errors.ContainsKey("error"));
        rig.Backend.Steps(3, 100);

        Assert.True(failed);
        Assert.Empty(steps.Journal);
        Assert.Empty(formations.GetAll());
        Assert.Empty(heard);
    }

    [Fact]
    public void TheMockLineupHasAnEightDigitIdAndElevenFixedPlayers()
    {
        var mock = new MockLineupService { fieldPlayerModel = new FieldPlayerModel(), formationModel = formations };
        LineupVO? lineup = null;

        // Nothing is stepped after this call, so the mock has to answer before LoadLineup returns;
        // otherwise lineup would still be null below. It also has to cope with a null club and an
        // empty formation model.
        mock.LoadLineup(null, loaded => lineup = loaded, _ => heard.Add("error"));

        Assert.InRange(long.Parse(lineup!.id!.ToString(), System.Globalization.CultureInfo.InvariantCulture), 10_000_000, 99_999_999);
        Assert.Equal(("123456", 160_000L, "formation1"), (lineup.club!.id!.ToString(), lineup.lockInterval, lineup.formation!.id!.ToString()));
        // The expected player ids run from 1000001 to 1000011, in slot order.
        Assert.Equal(Enumerable.Range(1_000_001, 11).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            lineup.slots.Select(slot => slot!.fieldPlayer!.id!.ToString()));
    }
}
