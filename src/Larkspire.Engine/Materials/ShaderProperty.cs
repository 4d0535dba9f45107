namespace Larkspire.Engine;

/// <summary>A property a shader declares: its uniform name, type and default value (a float, int, colour, vector or null texture).</summary>
public sealed record ShaderProperty(string Name, ShaderPropertyType Type, object? Default = null);
