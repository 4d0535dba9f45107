using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.textureBaker;

/// <summary>A texture, or the id of a texture to download when there is none.</summary>
public sealed class TextureReference
{
    public TextureReference()
    {
    }

    public TextureReference(Texture? texture)
    {
        Texture = texture;
    }

    public TextureReference(string downloadId)
    {
        DownloadId = downloadId;
    }

    public Texture? Texture { get; set; }

    public string DownloadId { get; set; } = "";

    public string Name => Texture is { } texture && texture.Name.Length > 0 ? texture.Name : DownloadId;
}
