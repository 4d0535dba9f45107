namespace Larkspire.Engine;

/// <summary>
/// One frame's work by phase (<see cref="Engine.LastFramePhases"/>): <see cref="Logic"/> from the frame's start
/// through input, the object hooks, routines, animation, layout and the GUI pass; <see cref="Cameras"/> the start of
/// the picture and the cameras' renders; <see cref="Drawing"/> the objects' and the toolkit's draws;
/// <see cref="Present"/> presenting the picture (in a window: the swap, which waits for the graphics side to finish);
/// <see cref="EndOfFrame"/> the end-of-frame routines, destruction and application events. Pacing is not counted.
/// </summary>
public readonly record struct FramePhaseTimes(TimeSpan Logic, TimeSpan Cameras, TimeSpan Drawing, TimeSpan Present, TimeSpan EndOfFrame);
