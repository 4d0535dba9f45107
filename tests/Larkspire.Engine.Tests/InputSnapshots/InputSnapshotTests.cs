using System.Numerics;
using Larkspire.Engine.Tests.Support;

namespace Larkspire.Engine.Tests.InputSnapshots;

public sealed class InputSnapshotTests : IDisposable
{
    private readonly HeadlessEngine engine = TestEngine.Create();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void TheLeftButtonIsOneTouchThroughPressDragAndRelease()
    {
        engine.MovePointer(100, 50);
        engine.PressMouseButton();
        engine.Step();
        var began = Engine.Input;
        Assert.True(began.GetMouseButtonDown(0));
        Assert.True(began.GetMouseButton(0));
        Assert.Equal(new Touch(0, new Vector2(100, 50), Vector2.Zero, TouchPhase.Began), began.GetTouch(0));

        engine.Step();
        Assert.False(Engine.Input.GetMouseButtonDown(0));
        Assert.Equal(TouchPhase.Stationary, Engine.Input.GetTouch(0).Phase);

        engine.MovePointer(130, 40);
        engine.Step();
        Assert.Equal(new Touch(0, new Vector2(130, 40), new Vector2(30, -10), TouchPhase.Moved), Engine.Input.GetTouch(0));

        engine.ReleaseMouseButton();
        engine.Step();
        var ended = Engine.Input;
        Assert.True(ended.GetMouseButtonUp(0));
        Assert.False(ended.GetMouseButton(0));
        Assert.Equal(1, ended.TouchCount);
        Assert.Equal(TouchPhase.Ended, ended.GetTouch(0).Phase);

        engine.Step();
        Assert.Equal(0, Engine.Input.TouchCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => Engine.Input.GetTouch(0));
    }

    [Fact]
    public void APressAndItsReleaseScriptedTogetherShowInTwoFrames()
    {
        engine.PressMouseButton();
        engine.PressKey(KeyCode.Escape);
        engine.ReleaseMouseButton();
        engine.ReleaseKey(KeyCode.Escape);

        engine.Step();
        Assert.True(Engine.Input.GetMouseButtonDown(0));
        Assert.True(Engine.Input.GetKeyDown(KeyCode.Escape));
        Assert.False(Engine.Input.GetKeyUp(KeyCode.Escape));

        engine.Step();
        Assert.True(Engine.Input.GetMouseButtonUp(0));
        Assert.True(Engine.Input.GetKeyUp(InputSnapshot.BackKey));
        Assert.False(Engine.Input.GetKey(KeyCode.Escape));
    }

    [Theory]
    [InlineData(new[] { KeyCode.Backspace }, "", "\b")]
    [InlineData(new[] { KeyCode.Return }, "", "\n")]
    [InlineData(new KeyCode[0], "héllo", "héllo")]
    [InlineData(new[] { KeyCode.A }, "a", "a")]
    public void TypedTextHoldsTheCharactersOfItsFrameOnly(KeyCode[] keys, string typed, string expected)
    {
        engine.TypeText(typed);
        foreach (var key in keys)
        {
            engine.PressKey(key);
        }

        engine.Step();
        Assert.Equal(expected, Engine.Input.InputString);

        engine.Step();
        Assert.Equal("", Engine.Input.InputString);
    }

    [Fact]
    public void TheWheelCountsInItsFrameOnly()
    {
        engine.ScrollWheel(1f);
        engine.ScrollWheel(2f);
        engine.Step();
        Assert.Equal(new Vector2(0, 3), Engine.Input.MouseScrollDelta);

        engine.Step();
        Assert.Equal(Vector2.Zero, Engine.Input.MouseScrollDelta);
    }

    [Fact]
    public void LosingFocusReleasesEverythingHeldUntilTheSourceLetsGo()
    {
        engine.PressMouseButton();
        engine.PressKey(KeyCode.LeftShift);
        engine.Step();

        engine.SetFocus(false);
        engine.Step();
        Assert.True(Engine.Input.GetMouseButtonUp(0));
        Assert.True(Engine.Input.GetKeyUp(KeyCode.LeftShift));
        Assert.Equal(TouchPhase.Ended, Engine.Input.GetTouch(0).Phase);

        engine.SetFocus(true);
        engine.Step();
        Assert.False(Engine.Input.GetKey(KeyCode.LeftShift));
        Assert.False(Engine.Input.GetMouseButtonDown(0));

        engine.ReleaseKey(KeyCode.LeftShift);
        engine.Step();
        engine.PressKey(KeyCode.LeftShift);
        engine.Step();
        Assert.True(Engine.Input.GetKeyDown(KeyCode.LeftShift));
    }

    [Fact]
    public void InputScriptedDuringAFrameWaitsForTheNextSnapshot()
    {
        var reader = new SceneObject("reader").AddComponent<InputReader>();
        reader.PressDuringUpdate = () => engine.PressMouseButton();
        engine.Step();
        engine.Step();

        Assert.Equal(["update:False", "late:False", "update:True", "late:True"], reader.Seen);
    }

    private Engine Engine => engine.Engine;

    private sealed class InputReader : Behaviour
    {
        public Action? PressDuringUpdate { get; set; }

        public List<string> Seen { get; } = [];

        protected internal override void Update()
        {
            Seen.Add($"update:{Input.GetMouseButtonDown(0)}");
            PressDuringUpdate?.Invoke();
            PressDuringUpdate = null;
        }

        protected internal override void LateUpdate() => Seen.Add($"late:{Input.GetMouseButtonDown(0)}");
    }
}
