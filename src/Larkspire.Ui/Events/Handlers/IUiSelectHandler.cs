/*
 * Reports focus through one method, true when gained, false when lost.
 */
namespace Larkspire.Ui;

/// <summary>Receives "OnSelect".</summary>
public interface IUiSelectHandler
{
    void OnSelect(bool selected);
}
