using Larkspire.Engine.Tests.Support;

namespace Larkspire.Engine.Tests.InputSnapshots;

public sealed class KeyRepeatTests : IDisposable
{
    private readonly HeadlessEngine engine = TestEngine.Create();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void EachRepeatOfAHeldKeyCountsInItsOwnFrameWithoutBeingAPress()
    {
        engine.PressKey(KeyCode.Delete);
        engine.RepeatKey(KeyCode.Delete);
        engine.RepeatKey(KeyCode.Delete);
        engine.ReleaseKey(KeyCode.Delete);

        var frames = new List<(bool Down, bool DownRepeat, bool Held)>();
        for (var i = 0; i < 5; i++)
        {
            engine.Step();
            frames.Add((Input.GetKeyDown(KeyCode.Delete), Input.GetKeyDownRepeat(KeyCode.Delete), Input.GetKey(KeyCode.Delete)));
        }

        Assert.Equal([(true, true, true), (false, true, true), (false, true, true), (false, false, false), (false, false, false)], frames);
        Assert.False(Input.GetKeyDownRepeat(KeyCode.Backspace));
    }

    [Fact]
    public void AKeyHeldWithoutRepeatsCountsOnlyInThePressFrame()
    {
        engine.PressKey(KeyCode.LeftArrow);
        engine.Step();
        Assert.True(Input.GetKeyDownRepeat(KeyCode.LeftArrow));

        engine.RunFrames(3);
        Assert.True(Input.GetKey(KeyCode.LeftArrow));
        Assert.False(Input.GetKeyDownRepeat(KeyCode.LeftArrow));
        Assert.False(Input.GetKeyDown(KeyCode.LeftArrow));
    }

    [Theory]
    [InlineData(KeyCode.Backspace, "\b\b")]
    [InlineData(KeyCode.Return, "")]
    [InlineData(KeyCode.Delete, "")]
    public void OnlyBackspaceRepeatsTypeText(KeyCode key, string typedByRepeats)
    {
        engine.PressKey(key);
        engine.Step();
        engine.RepeatKey(key);
        engine.Step();
        var typed = Input.InputString;
        engine.RepeatKey(key);
        engine.Step();

        Assert.Equal(typedByRepeats, typed + Input.InputString);
    }

    [Fact]
    public void ARepeatOfAKeyNotHeldOrWhileAwayCountsForNothing()
    {
        engine.RepeatKey(KeyCode.Home);
        engine.Step();
        Assert.False(Input.GetKeyDownRepeat(KeyCode.Home));

        engine.PressKey(KeyCode.Backspace);
        engine.Step();
        engine.SetFocus(false);
        engine.RepeatKey(KeyCode.Backspace);
        engine.Step();
        Assert.False(Input.GetKeyDownRepeat(KeyCode.Backspace));
        Assert.Equal("", Input.InputString);

        // Still held from before focus was lost, so it stays quiet until let go.
        engine.SetFocus(true);
        engine.Step();
        engine.RepeatKey(KeyCode.Backspace);
        engine.Step();
        Assert.False(Input.GetKeyDownRepeat(KeyCode.Backspace));
    }

    private InputSnapshot Input => engine.Engine.Input;
}
