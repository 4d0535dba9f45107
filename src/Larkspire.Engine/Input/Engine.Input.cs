namespace Larkspire.Engine;

public sealed partial class Engine
{
    private readonly InputTracker inputTracker = new();
    private IInputSource? inputSource;

    /// <summary>This frame's input, taken in the platform phase.</summary>
    public InputSnapshot Input { get; private set; } = InputSnapshot.Empty;

    /// <summary>The headless script of input events; none in a window.</summary>
    internal ScriptedInput? ScriptedInput => InputSource as ScriptedInput;

    private IInputSource InputSource => inputSource ??= window is RaylibWindow ? new RaylibInputSource() : new ScriptedInput();

    private void TakeInputSnapshot() => Input = inputTracker.Next(InputSource.Read(ScreenHeight), IsFocused);
}
