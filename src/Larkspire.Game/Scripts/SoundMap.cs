/// <summary>The configured sound of each sound id.</summary>
public class SoundMap : Dictionary<SoundId, SoundConfig>
{
}
