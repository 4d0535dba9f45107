using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>
/// A notice of a screen change. The notice at the start of a change carries only <see cref="menuObject"/> and
/// <see cref="isStartMenu"/>; the one at its end carries all four fields.
/// </summary>
public class ContentChangedData
{
    public SceneObject? prefab;

    /// <summary>The screen object now shown.</summary>
    public SceneObject? menuObject;

    /// <summary>True when the stack holds exactly one request, otherwise the request's blocking flag.</summary>
    public bool isStartMenu;

    public string? subScreen;
}
