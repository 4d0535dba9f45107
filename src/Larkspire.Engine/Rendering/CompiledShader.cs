namespace Larkspire.Engine;

/// <summary>A shader compiled by raylib, with its uniform locations looked up once each.</summary>
internal sealed class CompiledShader(Raylib_cs.Shader native, bool supported)
{
    private readonly Dictionary<string, int> locations = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> transformLocations = new(StringComparer.Ordinal);

    public Raylib_cs.Shader Native { get; } = native;

    public bool Supported { get; } = supported;

    public int Location(string name)
    {
        if (!locations.TryGetValue(name, out var location))
        {
            location = Raylib_cs.Raylib.GetShaderLocation(Native, name);
            locations[name] = location;
        }

        return location;
    }

    /// <summary>The location of a texture property's scale and offset ("name_ST"), without building the name each draw.</summary>
    public int TransformLocation(string textureName)
    {
        if (!transformLocations.TryGetValue(textureName, out var location))
        {
            location = Location(textureName + "_ST");
            transformLocations[textureName] = location;
        }

        return location;
    }
}
