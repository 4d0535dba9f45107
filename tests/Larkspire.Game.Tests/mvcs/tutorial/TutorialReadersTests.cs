/*
 * Checks how backend JSON becomes tutorial records. The sequence reader is nested: it hands
 * tutorials to a tutorial reader, which hands steps to a step reader, and each keeps its records
 * by name in its own BaseModel. Names in the JSON are resolved through those models, so a link may
 * point to a record that has not been read yet and is filled later. Read and Step wrap JSON
 * fragments for that chain, while the instance and context readers are built in their own tests.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.model.impl;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.tutorial;

/// <summary>The tutorial configuration, the player's instance and the context tutorials read from backend documents.</summary>
public sealed class TutorialReadersTests
{
    private readonly BaseModel<TutorialSequenceVO> sequences = new();
    private readonly BaseModel<TutorialVO> tutorials = new();
    private readonly BaseModel<TutorialStepVO> steps = new();
    private readonly BaseModel<BoosterPackVO> packs = new();
    private readonly ListDeserializer<BackendData, TutorialSequenceVO> reader;

    public TutorialReadersTests() =>
        reader = new ListDeserializer<BackendData, TutorialSequenceVO>(
            new TutorialSequenceDeserializer(sequences, new TutorialListDeserializer(tutorials, new TutorialHelpStepDeserializer(steps))), true);

    /// <summary>
    /// The list is put under a key because Parse takes a whole document, from which the list is
    /// then fetched.
    /// </summary>
    private List<TutorialSequenceVO> Read(string sequencesJson) =>
        reader.Deserialize(BackendJson.Parse("{\"sequences\":" + sequencesJson + "}").GetDataList("sequences"));

    /// <summary>
    /// Each call refills the same sequence s and tutorial t. The step record belongs to its own
    /// name, so a test that holds two steps at once has to name them differently.
    /// </summary>
    private TutorialStepVO Step(string stepJson) =>
        Read("[{\"name\":\"s\",\"tutorials\":[{\"name\":\"t\",\"steps\":[" + stepJson + "]}]}]")[0].tutorials[0].steps![0];

    /// <summary>
    /// If isBasicTutorial is present it decides alone, even when it is false and isMandatory is
    /// true. Without it isMandatory counts, and with neither the sequence is not mandatory.
    /// </summary>
    [Theory]
    [InlineData("\"isBasicTutorial\":false,\"isMandatory\":true", false)]
    [InlineData("\"isMandatory\":true", true)]
    [InlineData("\"isBasicTutorial\":true", true)]
    [InlineData("", false)]
    public void TheBasicFlagDecidesOverTheMandatoryOne(string flags, bool mandatory) =>
        Assert.Equal(mandatory, Read("[{\"name\":\"s\"" + (flags.Length > 0 ? "," + flags : "") + "}]")[0].isMandatory);

    /// <summary>
    /// The sequence JSON names no character, so TutorialGirl is the sequence's default. A step's
    /// own character comes before it, and showCharacter false hides either.
    /// </summary>
    [Theory]
    [InlineData("", "true", "TutorialGirl")]
    [InlineData("\"character\":\"Coach\",", "true", "Coach")]
    [InlineData("\"character\":\"Coach\",", "false", null)]
    public void AStepWithoutItsOwnCharacterShowsItsSequencesUnlessItShowsNone(string stepCharacter, string show, string? shown)
    {
        var step = Step("{\"name\":\"a\"," + stepCharacter + "\"showCharacter\":" + show + "}");

        Assert.Equal(shown, step.CharacterName);
        Assert.Equal("TutorialGirl", step.tutorial!.sequence!.character);
    }

    /// <summary>
    /// The position object holds 0.2 and 0.4 in each case, so the expected vector tells whether it
    /// was used. left, right and the corner names bring their own side and position, for example
    /// topRight gives floatRight at 0.95 and 0.7. Enum names and numbers such as 4 keep the
    /// object's position, and so does an unknown name, which falls back to top.
    /// </summary>
    [Theory]
    [InlineData("\"left\"", TutorialStepSide.bottom, 0f, 0f)]
    [InlineData("\"right\"", TutorialStepSide.top, 0f, 0f)]
    [InlineData("\"topRight\"", TutorialStepSide.floatRight, 0.95f, 0.7f)]
    [InlineData("\"bottomLeft\"", TutorialStepSide.floatLeft, 0.05f, 0.3f)]
    [InlineData("\"floatLeft\"", TutorialStepSide.floatLeft, 0.2f, 0.4f)]
    [InlineData("4", TutorialStepSide.overlay, 0.2f, 0.4f)]
    [InlineData("\"sideways\"", TutorialStepSide.top, 0.2f, 0.4f)]
    public void TheSideRuleTakesNamedCornersBeforeThePositionObject(string side, TutorialStepSide expected, float x, float y)
    {
        var step = Step("{\"name\":\"a\",\"side\":" + side + ",\"position\":{\"x\":0.2,\"y\":0.4}}");

        Assert.Equal((expected, new Vector2(x, y)), (step.side, step.position));
    }

    [Fact]
    public void APointerTakesTwoTargetsItsTimingFromTheFirstAndItsColourFromTheStep()
    {
        var step = Step("{\"name\":\"a\",\"color\":\"FF000080\",\"pointer\":[{\"path\":\"A\",\"pivot\":\"Top\",\"tweenDuration\":1.5,\"anchorOnUpdate\":true},"
            + "{\"path\":\"B\",\"pivot\":8,\"tweenStyle\":\"PingPong\"},{\"path\":\"C\"}]}");
        var plain = Step("{\"name\":\"b\",\"pointer\":[{\"path\":\"A\",\"tweenDuration\":\"slow\"}]}");

        var pointer = step.pointer!;
        // The third entry is dropped. A pivot may be given by name or by number, as 8 gives
        // BottomRight.
        Assert.Equal([("A", UiPivot.Top), ("B", UiPivot.BottomRight)], pointer.targets.Select(target => (target.path, target.pivot)));
        // The PingPong of the second entry has no effect: the first one names no style, so the
        // default Loop stands.
        Assert.Equal((1.5f, UiTweenStyle.Loop, true), (pointer.tweenDuration, pointer.tweenStyle, pointer.anchorOnUpdate));
        Assert.Equal("FF000080", Larkspire.Engine.HtmlColor.ToHtmlRGBA(pointer.color!.Value));
        // A duration that is not a number is read as null and does not fail the step. A missing
        // pivot becomes Center, and without a step colour the pointer has none.
        Assert.Equal(((float?)null, (Larkspire.Engine.Color?)null, UiPivot.Center), (plain.pointer!.tweenDuration, plain.pointer.color, plain.pointer.targets[0].pivot));
        // An empty list gives no pointer at all, not one without targets.
        Assert.Null(Step("{\"name\":\"c\",\"pointer\":[]}").pointer);
    }

    /// <summary>
    /// Three numbers are too few and give no area, while of five the first four are taken and the
    /// rest is ignored.
    /// </summary>
    [Theory]
    [InlineData("[0.1,0.2,0.3]", false)]
    [InlineData("[0.1,0.2,0.3,0.4,0.5]", true)]
    public void ACoverTakesAnAreaOfFourNumbersOnly(string area, bool hasArea)
    {
        var cover = Step("{\"name\":\"a\",\"cover\":{\"revealedPath\":\"P\",\"revealedArea\":" + area + ",\"alpha\":0.8,\"allowInteraction\":false}}").cover!;

        Assert.Equal(hasArea ? new Vector4(0.1f, 0.2f, 0.3f, 0.4f) : null, cover.revealedArea);
        // These values are read whether or not the area was usable. enableScrollView is not in the
        // JSON and is false by default.
        Assert.Equal(("P", 0.8f, false, false), (cover.revealedPath, cover.alpha, cover.allowInteraction, cover.enableScrollView));
    }

    [Fact]
    public void AStepReadsItsObserverAndPlaceholdersAndALinkToAnUnreadStepIsAnEmptyRecord()
    {
        var step = Step("{\"name\":\"a\",\"locaKey\":\"k\",\"nextStep\":\"elsewhere\",\"contextName\":\"SquadContext\",\"localizationProviders\":{\"club\":\"ClubNameProvider\"},"
            + "\"observer\":{\"name\":\"ButtonClickedObserver\",\"configuration\":{\"path\":\"Button\",\"nested\":{\"n\":1}}}}");

        Assert.Equal(("k", "SquadContext"), (step.locaKey, step.contextName));
        Assert.Equal("ClubNameProvider", step.localizationDataProviders!["club"]);
        Assert.Equal("ButtonClickedObserver", step.observerConfiguration!.observerName);
        // Nested objects arrive as plain dictionaries and their numbers as double, so an observer
        // reading its configuration has to expect 1d and not an int.
        Assert.Equal(1d, Assert.IsType<Dictionary<string, object?>>(step.observerConfiguration.configuration["nested"])["n"]);
        var next = step.nextStep!;
        // The link is the model's own record for that name, so a later read of the step fills the
        // object already linked here.
        Assert.Same(steps.GetById("elsewhere"), next);
        Assert.Equal(((string?)null, TutorialStepSide.top, (TutorialObserverConfigurationVO?)null, (float?)null), (next.locaKey, next.side, next.observerConfiguration, next.updateTimeStamp));
    }

    [Fact]
    public void ASecondReadRefillsTheSameRecordsAndAFailingTutorialIsLeftOut()
    {
        using var log = new LogCapture();
        // Fetched before anything is read, to show that both the link and the later read use this
        // same object.
        var held = sequences.GetById("second");

        var first = Read("[{\"name\":\"first\",\"nextSequence\":\"second\",\"tutorials\":[{\"name\":\"t1\",\"nextTutorial\":\"t2\"},{\"steps\":[]},{\"name\":\"t2\"}]}]");
        // Copied now, because the next read refills the tutorials list of the same sequence
        // record.
        var firstTutorials = first[0].tutorials.Select(tutorial => tutorial.id!.ToString()).ToList();
        var again = Read("[{\"name\":\"first\",\"locaKeyHeadline\":\"h\",\"tutorials\":[{\"name\":\"t1\"}]},{\"name\":\"second\",\"mockDataMode\":true,\"condition\":\"lineupAvaileble\"}]");

        Assert.Single(first);
        Assert.Equal(["t1", "t2"], firstTutorials);
        // The tutorial without a name is logged as an error and skipped, and its neighbours are
        // still read.
        Assert.Contains(log.At(GameLogLevel.Error), line => line.Contains("name", StringComparison.Ordinal));
        Assert.Same(first[0], again[0]);
        Assert.Equal(("h", 1), (again[0].headlineKey, again[0].tutorials.Count));
        // A refill replaces the whole content: the second document names no next sequence, so the
        // earlier link is gone.
        Assert.Null(again[0].nextSequence);
        Assert.Same(held, again[1]);
        // The condition text has to match the enum member's spelling exactly as it stands here.
        Assert.Equal((true, TutorialSequenceCondition.lineupAvaileble), (held!.mockDataMode, held.condition));
    }

    /// <summary>
    /// The first case omits isFinished and so counts as finished, and its empty step name gives no
    /// step. The second says false and brings an empty pack list, the third has two packs and no
    /// sequence.
    /// </summary>
    [Theory]
    [InlineData("{\"sequenceName\":\"first\",\"tutorialName\":\"t1\",\"stepName\":\"\",\"version\":4}", true, 0)]
    [InlineData("{\"sequenceName\":\"first\",\"isFinished\":false,\"finalReward\":{\"packIds\":[]}}", false, 0)]
    [InlineData("{\"finalReward\":{\"packIds\":[\"starterPack\",\"bonusPack\"]}}", true, 2)]
    public void AnInstanceLinksByNameIsFinishedByDefaultAndHasARewardOnlyWithPacks(string json, bool finished, int rewardPacks)
    {
        var reader = new TutorialInstanceDeserializer(sequences, tutorials, steps, packs);

        var instance = reader.Deserialize(BackendJson.Parse(json))!;

        Assert.Equal(finished, instance.isFinished);
        Assert.Null(instance.step);
        // A missing reward counts as zero packs here.
        Assert.Equal(rewardPacks, instance.finalReward?.packs.Count ?? 0);
        if (rewardPacks > 0)
        {
            Assert.Same(packs.GetById("starterPack"), instance.finalReward!.packs[0]);
        }

        // The last case names no sequence, so the link is compared only where there is one.
        if (instance.sequence is { } sequence)
        {
            Assert.Same(sequences.GetById("first"), sequence);
        }
    }

    [Fact]
    public void AContextTutorialKeepsItsStepsLinkedBackAndOverwritesItsTexts()
    {
        var model = new ContextTutorialModel();
        var stepModel = new BaseModel<ContextTutorialStepVO>();
        var contextReader = new ContextTutorialDeserializer(model,
            new ListDeserializer<BackendData, ContextTutorialStepVO>(new ContextTutorialHelpStepDeserializer(stepModel), true));

        var tutorial = contextReader.Deserialize(BackendJson.Parse(
            "{\"id\":\"squad\",\"contextName\":\"SquadContext\",\"minVersion\":\"1.0\",\"character\":\"Coach\",\"steps\":[{\"name\":\"c1\",\"nextStep\":\"c2\"},{\"name\":\"c2\"}]}"))!;
        // Taken before the second read, whose c1 has no nextStep.
        var linked = stepModel.GetById("c1")!.nextStep;
        contextReader.Deserialize(BackendJson.Parse("{\"id\":\"squad\",\"contextName\":\"SquadContext\",\"steps\":[{\"name\":\"c1\"}]}"));

        Assert.Same(model.GetById("squad"), tutorial);
        // The second document lacks minVersion and character, so both are null again, and its
        // single step replaces the former two.
        Assert.Equal(("SquadContext", (string?)null, (string?)null, 1), (tutorial.contextName, tutorial.minVersion, tutorial.character, tutorial.steps.Count));
        // The step points back to the tutorial that contains it, although the JSON holds no such
        // link.
        Assert.Same(tutorial, stepModel.GetById("c1")!.tutorial);
        Assert.Same(stepModel.GetById("c2"), linked);
    }
}
