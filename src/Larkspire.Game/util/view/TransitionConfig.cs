using System.Numerics;
using Larkspire.Engine;

namespace com.quorvane.larkspire.util.view;

/// <summary>How one half of a screen change moves: duration, delay, alpha and scale from and to, and a curve.</summary>
[Authored]
public sealed class TransitionConfig
{
    public float duration = 1f;
    public float delay;
    public float fromAlpha = 1f;
    public float toAlpha = 1f;
    public Vector3 fromScale = Vector3.One;
    public Vector3 toScale = Vector3.One;
    public AnimationCurve? curve;
}
