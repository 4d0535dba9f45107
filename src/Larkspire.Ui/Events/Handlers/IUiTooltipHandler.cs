/*
 * Asks an implementer to show or end its tooltip by flag.
 */
namespace Larkspire.Ui;

/// <summary>Receives "OnTooltip".</summary>
public interface IUiTooltipHandler
{
    void OnTooltip(bool show);
}
