namespace Larkspire.Engine;

public sealed partial class Engine
{
    /// <summary>The ambient colour of lit shaders.</summary>
    public Color AmbientLight { get; set; } = new(0.2f, 0.2f, 0.2f, 1f);

    /// <summary>Enabled lights on active objects in creation order, as a camera pass sees them.</summary>
    internal Light[] ActiveLights()
    {
        var lights = new List<Light>();
        foreach (var component in Registry.Candidates(typeof(Light)))
        {
            var light = (Light)component;
            if (light.IsActiveAndEnabled)
            {
                lights.Add(light);
            }
        }

        lights.Sort((a, b) => a.InstanceId.CompareTo(b.InstanceId));
        return [.. lights];
    }
}
