/*
 * Selects a straight cut along one axis or a radial sweep.
 */
namespace Larkspire.Ui;

public enum UiSpriteFillDirection
{
    Horizontal,
    Vertical,
    Radial90,
    Radial180,
    Radial360,
}
