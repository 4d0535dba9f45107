using Larkspire.Engine;

namespace com.quorvane.larkspire.util;

/// <summary>
/// Looks sprites up by name. Its list is filled from the resource folder <see cref="atlasPath"/> when the
/// template that carries it is copied (there is no editor to fill it), and turned into a map when it wakes.
/// </summary>
public class AtlasSpriteMapper : Behaviour, IBeforeSerialize
{
    public string atlasPath = string.Empty;
    public Sprite[]? sprites;

    private bool initialized;
    private readonly Dictionary<string, Sprite> mapping = [];

    public Sprite? GetSprite(string name)
    {
        if (!initialized)
        {
            Initialize();
        }

        return mapping.GetValueOrDefault(name);
    }

    public void Initialize()
    {
        if (sprites != null)
        {
            mapping.Clear();
            foreach (var sprite in sprites)
            {
                mapping[sprite.Name] = sprite;
            }

            sprites = null;
        }

        initialized = true;
    }

    // Only a template (which never wakes) fills its list: a live copy keeps what it was built with.
    public void OnBeforeSerialize()
    {
        if (initialized || sprites is { Length: > 0 } || string.IsNullOrEmpty(atlasPath))
        {
            return;
        }

        sprites = Resources.LoadAll<Sprite>(atlasPath);
    }

    protected override void OnCreate() => Initialize();
}
