/*
 * Signals localization without arguments, so the call itself names no language.
 */
namespace Larkspire.Ui;

/// <summary>Receives "OnLocalize".</summary>
public interface IUiLocalizeHandler
{
    void OnLocalize();
}
