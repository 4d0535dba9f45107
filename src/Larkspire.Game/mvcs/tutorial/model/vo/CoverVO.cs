using System.Numerics;

namespace com.quorvane.larkspire.mvcs.tutorial.model.vo;

/// <summary>The darkening cover of a step with the hole it leaves: an object by path, or an area.</summary>
public class CoverVO
{
    public string? revealedPath;

    public Vector4? revealedArea;

    public float alpha = 0.5f;

    /// <summary>Touches inside the hole reach the game; every touch outside it is caught.</summary>
    public bool allowInteraction = true;

    public bool enableScrollView;
}
