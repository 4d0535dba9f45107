namespace Larkspire.Ui;

public enum UiDrawKind
{
    /// <summary>A rectangle filled with a colour, or with a region of its atlas or texture.</summary>
    Quad,

    /// <summary>One run of text in one colour.</summary>
    Text,

    /// <summary>A renderer's mesh drawn in the UI (particles, models), carried into window pixels by its model matrix.</summary>
    Mesh,
}
