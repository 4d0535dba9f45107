namespace Larkspire.Engine;

internal enum RoutineWait
{
    None,
    NextFrame,
    EndOfFrame,
    GameTime,
    RealTime,
    Condition,
    Routine,
    Operation,

    /// <summary>Woken by the end of a routine it waited for, outside a routine pass: resumes in the next one.</summary>
    Ready,
}
