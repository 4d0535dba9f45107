namespace Larkspire.Engine;

public enum LoadSceneMode
{
    /// <summary>Everything but the kept scene is destroyed; the new scene becomes the active one.</summary>
    Single,

    /// <summary>The new scene is built beside the loaded ones; the active scene stays.</summary>
    Additive,
}
