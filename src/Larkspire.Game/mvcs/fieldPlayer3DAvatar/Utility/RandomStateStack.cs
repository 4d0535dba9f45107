using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.Utility;

/// <summary>Saved states of the engine's generator, so a seeded drawing leaves the generator as it found it.</summary>
public static class RandomStateStack
{
    [ThreadStatic]
    private static Stack<RandomState>? stateStack;

    public static Stack<RandomState> StateStack => stateStack ??= new Stack<RandomState>();

    public static int Count => StateStack.Count;

    public static void PushSeed(int seed)
    {
        StateStack.Push(Rng.State);
        Rng.InitState(seed);
    }

    public static void PopSeed() => Rng.State = StateStack.Pop();
}
