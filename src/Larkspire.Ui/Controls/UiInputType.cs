/*
 * Chooses how UiInput shows text; Password shows asterisks and blocks copying.
 */
namespace Larkspire.Ui;

public enum UiInputType
{
    Standard,
    Password,
}
