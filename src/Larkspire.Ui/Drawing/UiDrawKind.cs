namespace Larkspire.Ui;

public enum UiDrawKind
{
    /// <summary>A rectangle filled with a colour, or with an atlas region when it has an atlas.</summary>
    Quad,

    /// <summary>One run of text in one colour.</summary>
    Text,
}
