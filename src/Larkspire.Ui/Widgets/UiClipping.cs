namespace Larkspire.Ui;

public enum UiClipping
{
    None,
    HardClip,

    /// <summary>Drawn as a hard clip until the renderer has a clip shader.</summary>
    SoftClip,
}
