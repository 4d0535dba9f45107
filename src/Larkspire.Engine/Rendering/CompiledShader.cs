namespace Larkspire.Engine;

/// <summary>A shader compiled by raylib, with its uniform locations looked up once each.</summary>
internal sealed class CompiledShader(Raylib_cs.Shader native, bool supported)
{
    private readonly Dictionary<string, int> locations = new(StringComparer.Ordinal);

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
}
