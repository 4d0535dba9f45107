/*
 * Checks the tutorial data that ships with the game by reading it through the game's own
 * deserializers. The constructor loads the localisation table and fills read and contextRead from
 * two JSON files; xUnit builds a new instance per test, so every test works on freshly read
 * records. The tests follow the next links with Walk, compare the chains with the lists the
 * records came in, and hand text keys to AssertInBothLanguages. Localization is static state whose
 * language stays at whatever was set last, so the code here sets the language before it reads a
 * text.
 */
using System.Text.RegularExpressions;
using com.quorvane.larkspire.mvcs.building.view;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.livematch.view;
using com.quorvane.larkspire.mvcs.tutorial.model.impl;
using com.quorvane.larkspire.mvcs.tutorial.model.provider;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.tutorial.view.observer;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.tutorial;

/// <summary>The shipped tutorial and context help, read by the game's readers and walked link by link.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed partial class ShippedTutorialTests : LocalizationFixture
{
    /// <summary>
    /// Resolved against the test's output directory, so both JSON files must be present there when
    /// the tests run.
    /// </summary>
    private static readonly string PropertySets = Path.Combine(AppContext.BaseDirectory, "assets", "backend", "config", "propertySets");

    private readonly BaseModel<TutorialSequenceVO> sequences = new();
    private readonly BaseModel<TutorialVO> tutorials = new();
    private readonly BaseModel<TutorialStepVO> steps = new();
    private readonly BaseModel<ContextTutorialStepVO> contextSteps = new();
    private readonly ContextTutorialModel contextTutorials = new();
    private readonly List<TutorialSequenceVO> read;
    private readonly List<ContextTutorialVO> contextRead;

    public ShippedTutorialTests()
    {
        Assert.True(Localization.LoadCSV(File.ReadAllBytes(Path.Combine(ShippedFolder, "Localization.csv")), false));
        var document = BackendJson.Parse(File.ReadAllText(Path.Combine(PropertySets, "tutorials.json")));
        // The deserializers nest as the data does: sequences hold tutorials, which hold steps, and
        // the innermost one is given the steps model that a later test reads back. The version
        // constant is part of the key, so raising it without a matching block in the JSON throws
        // here and fails the whole class.
        read = new ListDeserializer<BackendData, TutorialSequenceVO>(
                new TutorialSequenceDeserializer(sequences, new TutorialListDeserializer(tutorials, new TutorialHelpStepDeserializer(steps))), true)
            .Deserialize(document.GetData("Sequences_" + GameSparksTutorialService.TUTORIAL_VERSION)!.GetDataList("sequences"));
        var contextDocument = BackendJson.Parse(File.ReadAllText(Path.Combine(PropertySets, "contextTutorials.json")));
        // The version in this key comes from the context tutorial model, separately from the
        // sequence version above.
        contextRead = new ListDeserializer<BackendData, ContextTutorialVO>(
                new ContextTutorialDeserializer(contextTutorials, new ListDeserializer<BackendData, ContextTutorialStepVO>(new ContextTutorialHelpStepDeserializer(contextSteps), true)), true)
            .Deserialize(contextDocument.GetData("ContextTutorials_" + contextTutorials.Version)!.GetDataList("data"));
    }

    [Fact]
    public void TheSequencesStartOfflineThenNameTheManagerThenOfferTheClubTourWithoutACycle()
    {
        Assert.Equal(["offlineData", "naming", "clubTour"], read.Select(sequence => sequence.id!.ToString()));
        // Tuple order is mockDataMode, isMandatory, requirePlayerName. The middle row therefore
        // says that naming leaves the offline data, is mandatory and requires a player name.
        Assert.Equal([(true, true, false), (false, true, true), (false, false, true)],
            read.Select(sequence => (sequence.mockDataMode, sequence.isMandatory, sequence.requirePlayerName)));
        Assert.Equal(["welcome", "lineup", "firstMatch"], Walk(read[0].tutorials[0], tutorial => tutorial.nextTutorial).Select(tutorial => tutorial.id!.ToString()));
        var chain = Walk(read[0], sequence => sequence.nextSequence);
        // The links must visit the sequences in the same order as the file lists them, with none
        // left out.
        Assert.Equal(read, chain);
        Assert.Null(chain[^1].nextSequence);
        // Given the flags asserted above, this leaves clubTour, the one sequence that is not
        // mandatory and so needs a headline and a description.
        Assert.All(read.Skip(1).Where(sequence => !sequence.isMandatory), sequence =>
            Assert.All(new[] { sequence.headlineKey, sequence.descriptionKey }, key => AssertInBothLanguages(key)));
    }

    [Fact]
    public void EveryStepIsReadUnderAUniqueNameOnABoundObserverAndAScreenTemplateWithItsTextInBothLanguages()
    {
        // Steps are collected through their nextStep links, not from the lists, so a step that
        // nothing links to is absent here and shows up in the count below.
        var all = read.SelectMany(sequence => sequence.tutorials).SelectMany(tutorial => Walk(tutorial.steps!.First(), step => step.nextStep)).ToList();
        var observers = view.TutorialObserverTableTests.Names.ToHashSet(StringComparer.Ordinal);
        string[] providers = [nameof(NextMatchStartTimeProvider), nameof(ClubNameProvider), nameof(PlayerNameProvider)];
        var screens = HeaderClearance.MenuScreens.Append(LiveMatchTemplate.Path).Append(BuildingTemplate.Path).ToHashSet(StringComparer.Ordinal);

        // Pins the size of the observer table; adding or removing an observer means changing this
        // number too.
        Assert.Equal(32, observers.Count);
        Assert.Equal(all.Count, all.Select(step => step.id).Distinct().Count());
        // Compares linked steps with listed steps. A tutorial listing three steps whose second has
        // no nextStep would yield two against three and fail.
        Assert.Equal(read.SelectMany(sequence => sequence.tutorials).Sum(tutorial => tutorial.steps!.Count), all.Count);
        Assert.All(all, step =>
        {
            Assert.NotNull(step.updateTimeStamp);
            Assert.Contains(step.observerConfiguration!.observerName!, observers);
            Assert.Contains("Prefabs/Menus/" + step.contextName, screens);
            AssertInBothLanguages(step.locaKey);
            // A step without providers may have null here, which counts as an empty list.
            Assert.All(step.localizationDataProviders ?? [], provider =>
            {
                Assert.Contains(provider.Value, providers);
                Assert.All(new[] { "English", "German" }, language =>
                {
                    Localization.language = language;
                    // The provider's key is the placeholder's name without percent signs, its
                    // value the provider class. A key such as Club needs %Club% in the English and
                    // in the German text.
                    Assert.Contains("%" + provider.Key + "%", Localization.Get(step.locaKey!, true));
                });
            });
        });
        // The reverse direction: a step stored in the model but unreachable from the sequences
        // fails.
        Assert.All(steps.GetAll(), record => Assert.Contains(record, all));
    }

    [Fact]
    public void TheContextHelpBelongsToScreenContextsWithLinkedStepsAndTextsInBothLanguages()
    {
        Assert.True(contextRead.Count >= 5, $"{contextRead.Count} help tutorials");
        // Class names are gathered by reflection, so a new MenuContext subclass in that assembly
        // is accepted without a change here.
        var screenContexts = typeof(com.quorvane.larkspire.app.MenuContext).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(com.quorvane.larkspire.app.MenuContext))).Select(type => type.Name).ToHashSet(StringComparer.Ordinal);
        Assert.Equal(contextRead.Count, contextRead.Select(tutorial => tutorial.id).Distinct().Count());
        Assert.All(contextRead, tutorial =>
        {
            Assert.EndsWith("Context", tutorial.contextName, StringComparison.Ordinal);
            // Each screen context asks for its help under its own class name.
            Assert.Contains(tutorial.contextName!, screenContexts);
            Assert.Contains("Prefabs/Menus/" + tutorial.contextName, HeaderClearance.MenuScreens.Append(BuildingTemplate.Path));
            var walked = Walk(tutorial.steps[0], step => step.nextStep);
            // The link order must equal the list order; an empty steps list already throws on the
            // index above.
            Assert.Equal(tutorial.steps, walked);
            Assert.All(walked, step => AssertInBothLanguages(step.locaKey));
        });
    }

    /// <summary>
    /// Requires a key, a non-blank text in English and German, and the same placeholders in both.
    /// It returns with the language set to German.
    /// </summary>
    private static void AssertInBothLanguages(string? key)
    {
        Assert.False(string.IsNullOrEmpty(key));
        foreach (var language in new[] { "English", "German" })
        {
            Localization.language = language;
            Assert.False(string.IsNullOrWhiteSpace(Localization.Get(key, true)), $"{key} in {language}");
        }

        // Sorting lets the two languages place their placeholders differently: %a% %b% matches %b%
        // %a%, while a missing or repeated one fails because duplicates are kept.
        Localization.language = "English";
        var english = Placeholder().Matches(Localization.Get(key, true)!).Select(match => match.Value).Order();
        Localization.language = "German";
        Assert.Equal(english, Placeholder().Matches(Localization.Get(key, true)!).Select(match => match.Value).Order());
    }

    // Follows a chain of links, failing on a loop.
    private static List<T> Walk<T>(T first, Func<T, T?> next)
        where T : class
    {
        var walked = new List<T>();
        for (T? each = first; each is not null; each = next(each))
        {
            // Checked before adding, so a link back to an earlier record fails the test instead of
            // looping forever.
            Assert.DoesNotContain(each, walked);
            walked.Add(each);
        }

        return walked;
    }

    [GeneratedRegex("%[A-Za-z]+%")]
    private static partial Regex Placeholder();
}
