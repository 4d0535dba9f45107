/*
 * Checks the stadium interior stage: which level object is shown, and how the seat tint blends
 * over time. The constructor sets up a stage manager and then instantiates and activates a copy of
 * the built template. A tint change writes the target colour to the seat materials at once, engine
 * steps advance the blend value, and the base colour changes only when the blend is complete. The
 * tests read these three shader properties back through Seats.
 */
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.mvcs.rendering.tileRendering;

public sealed class StadiumInsideStageTests : IDisposable
{
    private static readonly Color Red = new(1f, 0f, 0f, 1f);
    private static readonly Color Blue = new(0f, 0f, 1f, 1f);
    private static readonly Color Green = new(0f, 1f, 0f, 1f);

    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly StadiumInsideStage stage;

    public StadiumInsideStageTests()
    {
        // Has to precede the stage, which needs a manager to get its layer.
        RenderingSceneObjects.AddStageManager(new SceneObject("Scene"), 8, 8);
        stage = EngineObject.Instantiate(StadiumInsideTemplate.Build());
        stage.SceneObject.SetActive(true);
    }

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(7, 2)]
    [InlineData(-3, 0)]
    [InlineData(1, 1)]
    public void TheLevelIsClampedToTheLevelObjectsAndOnlyItsObjectIsShown(int asked, int shown)
    {
        // Three level objects give indexes 0 to 2, so 7 becomes 2 and -3 becomes 0.
        stage.StatiumLevel = asked;

        Assert.Equal(shown, stage.StatiumLevel);
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == shown), stage.StadiumLevels.Select(level => level!.ActiveSelf));
    }

    [Fact]
    public void AnObjectListedTwiceStaysShownAndTheFirstFrameShowsLevelZero()
    {
        engine.Step();
        Assert.Equal(0, stage.StatiumLevel);

        // The object of level 0 now also stands for level 2, so choosing level 2 must leave it
        // active although its first entry is not the chosen one.
        stage.StadiumLevels[2] = stage.StadiumLevels[0];
        stage.StatiumLevel = 2;
        Assert.True(stage.StadiumLevels[0]!.ActiveSelf);
        Assert.False(stage.StadiumLevels[1]!.ActiveSelf);
    }

    [Fact]
    public void TheFirstTintShowsAtOnceAndTheNextBlendsFrameByFrameOverOneSecondEndingOnTheTint()
    {
        stage.ColorTint = Red;
        // No frame has run: with no earlier tint to blend from, the first one is written straight
        // to the base colour.
        Assert.All(Seats(), material => Assert.Equal(Red, material.GetColor(StadiumInsideStage.ColorTintProperty)));

        stage.ColorTint = Blue;
        Assert.All(Seats(), material => Assert.Equal(Blue, material.GetColor(StadiumInsideStage.TargetColorProperty)));
        var blends = new List<float>();
        for (var frame = 0; frame < 30; frame++)
        {
            // Thirty steps of 1/30 second make up the one-second blend. Step n shows the curve at
            // n/30, and the base colour stays red throughout.
            engine.Step(1f / 30f);
            blends.Add(Seats()[0].GetFloat(StadiumInsideStage.ColorTransitionProperty));
            Assert.Equal(Red, Seats()[0].GetColor(StadiumInsideStage.ColorTintProperty));
        }

        Assert.Equal(Enumerable.Range(1, 30).Select(frame => stage.colorTransitionCurve.Evaluate(frame / 30f)), blends, new Tolerance());
        Assert.Equal(1f, blends[^1], 3);

        // The blend has reached 1 but red is still the base colour, and one more step makes blue
        // the new base.
        engine.Step(1f / 30f);
        Assert.All(Seats(), material => Assert.Equal(Blue, material.GetColor(StadiumInsideStage.ColorTintProperty)));
    }

    [Fact]
    public void AChangeMidwayStartsAgainFromTheLastCompletedTint()
    {
        stage.ColorTint = Red;
        stage.ColorTint = Blue;
        // Half a second in, blue is only half blended and has not become the base colour.
        for (var frame = 0; frame < 15; frame++)
        {
            engine.Step(1f / 30f);
        }

        stage.ColorTint = Green;
        engine.Step(1f / 30f);

        // Green therefore blends from red, the last tint that was completed, and not from the
        // mixture on screen.
        Assert.All(Seats(), material => Assert.Equal(Red, material.GetColor(StadiumInsideStage.ColorTintProperty)));
        Assert.All(Seats(), material => Assert.Equal(Green, material.GetColor(StadiumInsideStage.TargetColorProperty)));
        // The new transition began again from the start (its first step runs when it is started).
        Assert.InRange(Seats()[0].GetFloat(StadiumInsideStage.ColorTransitionProperty), 0f, stage.colorTransitionCurve.Evaluate(2.5f / 30f));
        // Together with the step above this makes 32, enough for the 30 of a full blend and the
        // one that completes it.
        for (var frame = 0; frame < 31; frame++)
        {
            engine.Step(1f / 30f);
        }

        Assert.All(Seats(), material => Assert.Equal(Green, material.GetColor(StadiumInsideStage.ColorTintProperty)));
    }

    [Fact]
    public void TheInteriorHasStandsOnEveryLevelWithTintedSeatsAndTheThreeProperties()
    {
        Assert.Equal(3, stage.StadiumLevels.Count);
        Assert.All(stage.StadiumLevels, level => Assert.NotEmpty(level!.GetComponentsInChildren<MeshRenderer>(true)));
        Assert.All(stage.ColoredMeshes, mesh => Assert.Equal(StadiumTintShader.Name, mesh!.SharedMaterial!.Shader.Name));
        var properties = StadiumTintShader.Get().Properties.Select(property => property.Name).ToList();
        Assert.Contains(StadiumInsideStage.ColorTintProperty, properties);
        Assert.Contains(StadiumInsideStage.TargetColorProperty, properties);
        Assert.Contains(StadiumInsideStage.ColorTransitionProperty, properties);
        // The camera's mask holds only the bit of the stage's own layer.
        Assert.Equal(1 << stage.Layer, stage.Camera!.CullingMask);
    }

    private sealed class Tolerance : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 1e-4f;

        /// <summary>
        /// Values within the tolerance count as equal and equal values need equal hashes, which
        /// only a constant can guarantee here.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }

    /// <summary>
    /// Fetched again on each call, so an assertion sees the materials as they are at that moment.
    /// </summary>
    private List<Material> Seats() => [.. stage.ColoredMeshes.Select(mesh => mesh!.Material!)];
}
