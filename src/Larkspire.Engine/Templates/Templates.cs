namespace Larkspire.Engine;

/// <summary>Dormant object trees built by code, for the current engine.</summary>
public static class Templates
{
    /// <inheritdoc cref="Engine.BuildTemplate"/>
    public static SceneObject Build(Func<SceneObject> builder) => Engine.Current.BuildTemplate(builder);
}
