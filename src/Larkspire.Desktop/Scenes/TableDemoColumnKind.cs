namespace Larkspire.Desktop.Scenes;

/// <summary>What a column of the table demo shows and sorts by.</summary>
public enum TableDemoColumnKind
{
    Name,
    Position,
    Age,
    Strength,
    Potential,
    Form,
    Freshness,
}
