namespace Larkspire.Engine;

/// <summary>
/// A property a shader declares: its uniform name, type and default value (a float, int, colour, vector; for a
/// texture none, which samples white, or <see cref="FlatNormal"/>, which samples an unbent normal).
/// </summary>
public sealed record ShaderProperty(string Name, ShaderPropertyType Type, object? Default = null)
{
    /// <summary>The default of a normal-map property: an unset map samples (0.5, 0.5, 1), a normal along the surface's own.</summary>
    public const string FlatNormal = "bump";
}
