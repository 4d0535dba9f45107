/*
 * Selects the mirrored axes; the default value mirrors neither.
 */
namespace Larkspire.Ui;

public enum UiSpriteFlip
{
    Nothing,
    Horizontally,
    Vertically,
    Both,
}
