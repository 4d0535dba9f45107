/*
 * Selects how UiSprite builds its quads; the default is Simple.
 */
namespace Larkspire.Ui;

public enum UiSpriteType
{
    Simple,
    Sliced,
    Filled,
}
