using System.Numerics;
using Larkspire.Ui;

namespace Larkspire.Desktop;

/// <summary>
/// A drag with the scripted pointer, one frame at a time: the pointer rests on the start a frame, goes down, moves
/// to the end over the given frames, rests two frames and lets go.
/// </summary>
internal sealed class PointerDrag(int moveFrames)
{
    private readonly ScriptedUiInput pointer = new();
    private Vector2 from;
    private Vector2 to;
    private int frame;

    /// <summary>Takes the pointer over at the start point (screen pixels).</summary>
    public void Begin(Vector2 start, Vector2 end)
    {
        (from, to, frame) = (start, end, 0);
        UiSystem.Current.Input = pointer;
        pointer.MoveTo(from.X, from.Y);
    }

    /// <summary>The next frame of the drag; true on the frame the pointer lets go.</summary>
    public bool Step()
    {
        frame++;
        if (frame == 2)
        {
            pointer.Press();
        }
        else if (frame > 2 && frame <= 2 + moveFrames)
        {
            var point = Vector2.Lerp(from, to, (frame - 2) / (float)moveFrames);
            pointer.MoveTo(point.X, point.Y);
        }
        else if (frame > 2 + moveFrames + 2)
        {
            pointer.Release();
            return true;
        }

        return false;
    }
}
