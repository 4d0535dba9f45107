/*
 * Chooses the character filter UiInput applies when no Validator is set.
 */
namespace Larkspire.Ui;

public enum UiInputValidation
{
    None,
    Integer,
    Float,
    Alphanumeric,
    Username,
    Name,
}
