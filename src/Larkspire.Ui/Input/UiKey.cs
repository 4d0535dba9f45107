namespace Larkspire.Ui;

/// <summary>The keys the toolkit acts on.</summary>
public enum UiKey
{
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Enter,
    Escape,
    A,
    C,
    X,
    V,
}
