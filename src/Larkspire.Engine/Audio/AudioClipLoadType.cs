namespace Larkspire.Engine;

/// <summary>How a clip's samples are held. Every clip is decoded whole for now; the streamed form is stored for the later music streams.</summary>
public enum AudioClipLoadType
{
    DecompressOnLoad,
    Streaming,
}
