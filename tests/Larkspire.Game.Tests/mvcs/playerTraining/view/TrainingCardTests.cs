/*
 * Tests a single training card, cloned out of the real screen template so that its components are
 * wired as they are in the game. A training is set on the renderer and a player on the card's
 * receiver; the card then asks an injected function for the progress and fills its effect rows.
 * That function returns the progress field, which lets a test choose the number. Localization is
 * static state, so it is reset before and after each test.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.playerTraining.model.vo;
using com.quorvane.larkspire.mvcs.playerTraining.view;
using com.quorvane.larkspire.mvcs.playerTraining.view.ui;
using com.quorvane.larkspire.mvcs.playerTraining.view.ui.renderer;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.playerTraining.view;

/// <summary>The training cards of the screen's card template: the headline and the effect preview.</summary>
[Collection(nameof(Larkspire.Game.Tests.util.LocalizationFixture))]
public sealed class TrainingCardTests : IDisposable
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly SceneObject card;
    private readonly TrainingRenderer renderer;
    /// <summary>
    /// Read when the card calls the bound function and not when it is bound, so a test can still
    /// change it after the constructor has run.
    /// </summary>
    private float progress = 0.5f;

    public TrainingCardTests()
    {
        Localization.ResetForTests();
        var uiRoot = SceneUi.AddUiRoot(new SceneObject("scene"), UiStyleAtlas.Build());
        var screen = PlayerTrainingTemplate.Build(UiStyleAtlas.Build());
        var template = screen.GetComponentInChildren<TrainingSlotsView>(true)!.slotTemplate!.GetComponent<TrainingSlotRenderer>()!.listElement!;
        // The card template hangs inside the slot template of the screen, so it must be cloned
        // before the screen is destroyed.
        card = EngineObject.Instantiate(template, uiRoot.Transform);
        EngineObject.Destroy(screen);
        card.SetActive(true);
        var binder = new InjectionBinder();
        binder.Bind<Func<FieldPlayerVO, TrainingVO, float>>().ToValue(new Func<FieldPlayerVO, TrainingVO, float>((_, _) => progress));
        renderer = card.GetComponent<TrainingRenderer>()!;
        // Injection comes before the first engine step, so the renderer has its progress function
        // when its first frame runs.
        binder.Inject(renderer);
        engine.Step();
    }

    public void Dispose()
    {
        Localization.ResetForTests();
        engine.Dispose();
    }

    /// <summary>
    /// Fetched from the card on each access, so a test sees the rows as they currently are.
    /// </summary>
    private List<UITrainingEffect> Rows => card.GetComponent<UITrainingEffects>()!.effectRenderer;

    /// <summary>
    /// A row's preview is max(progress, 0.02) × weight × 0.95. With progress 0.5 and weight 0.4
    /// that is 0.19; with progress -1 and weight 1 the floor gives 0.019. A missing third weight
    /// counts as 0. Without any weights the formula is not used and each row shows 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.5f, new[] { 1.0f, 0.4f }, new[] { 0.475f, 0.19f, 0f })]
    [InlineData(-1f, new[] { 1.0f, 0.4f, 0.2f }, new[] { 0.019f, 0.0076f, 0.0038f })]
    [InlineData(0f, new[] { 1.0f, 1.0f, 1.0f }, new[] { 0.019f, 0.019f, 0.019f })]
    [InlineData(0.8f, null, new[] { 0.5f, 0.5f, 0.5f })]
    public void ThePreviewIsTheProgressRaisedToTwoHundredthsTimesTheWeightTimesNinetyFiveHundredths(float modifier, float[]? weights, float[] expected)
    {
        progress = modifier;
        renderer.Data = new TrainingVO { name = "Sprints", effects = weights?.ToList() };
        // Setting the player is what brings up the preview; with the training alone it stays at 0.
        card.GetComponent<FieldPlayerReciever>()!.Data = new FieldPlayerVO();

        Assert.Equal(expected.Length, Rows.Count);
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i], Rows[i].previewProgrsss!.Value, 4);
            Assert.Equal(0f, Rows[i].currentProgress!.Value);
            Assert.Equal(Localization.Get($"training_skill_Sprints_skill_{i}"), Rows[i].label!.Text);
        }
    }

    [Fact]
    public void WithoutAPlayerThereIsNoPreviewAndTheBalancingArrivingFirstReachesTheCardWhenItRegisters()
    {
        renderer.Data = new TrainingVO { name = "Sprints", effects = [1f, 1f, 1f] };
        Assert.All(Rows, row => Assert.Equal(0f, row.previewProgrsss!.Value));

        var heard = new List<FieldPlayerBalancingVO?>();
        var receiver = card.GetComponent<BalancingReciever>()!;
        var balancing = new FieldPlayerBalancingVO();
        // The value arrives before anyone listens. The receiver has to keep it and hand it over
        // once when the callback is set.
        receiver.Data = balancing;
        receiver.SetCallback(heard.Add);

        Assert.Equal([balancing], heard);
    }

    [Theory]
    [InlineData("English", "Muckibude", "WEIGHT ROOM", "Strength")]
    [InlineData("German", "Goalkeeping", "TORWARTTRAINING", "Reflexe")]
    public void EveryCatalogueTrainingHasItsHeadlineAndEffectRowTextsInBothLanguages(string language, string name, string headline, string firstRow)
    {
        // Set before the training is assigned, because the headline is localised at that moment
        // and not again for the same training.
        Localization.language = language;
        var catalogue = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "backend", "config", "properties", "Trainings.json")));
        foreach (var training in catalogue.RootElement.GetProperty("data").EnumerateArray())
        {
            var trainingName = training.GetProperty("name").GetString()!;
            // Headline keys use the underscore form of the name, while the row keys below use the
            // name unchanged. The last argument names the training in a failure message.
            Assert.True(Localization.Exists(TrainingRenderer.HeadlineKeyPrefix + StringUtil.CamelCaseToUnderScore(trainingName)), trainingName);
            for (var i = 0; i < training.GetProperty("effects").GetArrayLength(); i++)
            {
                Assert.True(Localization.Exists($"training_skill_{trainingName}_skill_{i}"), $"{trainingName} {i}");
            }
        }

        renderer.Data = new TrainingVO { name = name, effects = [1f, 1f, 1f] };
        card.GetComponent<FieldPlayerReciever>()!.Data = new FieldPlayerVO();
        Assert.Equal(headline, renderer.headline!.Text);
        Assert.Equal(firstRow, Rows[0].label!.Text);
    }

    [Fact]
    public void TheHeadlineIsTheUpperCaseTextOfTheUnderscoreKeyAndTheSameTrainingIsNotLocalisedAgain()
    {
        var training = new TrainingVO { name = "StretchingLight" };
        renderer.Data = training;
        // StretchingLight becomes STRETCHING_LIGHT behind the headline prefix. The expected text
        // is the key itself in upper case, so this name must stay without a translation.
        Assert.Equal("HEADLINE_TRAINING_STRETCHING_LIGHT", renderer.headline!.Text);

        // A marker text: localising the headline again would overwrite it.
        renderer.headline.Text = "kept";
        renderer.Data = training;

        Assert.Equal("kept", renderer.headline.Text);
    }
}
