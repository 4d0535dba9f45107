using Larkspire.Engine;

namespace com.quorvane.larkspire.util;

/// <summary>The settings of a 3D text mesh that a character's width depends on: the key of the width cache.</summary>
public class TextSettings
{
    public readonly Font? font;
    public readonly int fontSize;
    public readonly FontStyle fontStyle;
    public readonly float characterSize;
    public readonly float tabSize;

    public TextSettings(TextMesh textMesh)
    {
        ArgumentNullException.ThrowIfNull(textMesh);
        font = textMesh.Font;
        fontSize = textMesh.FontSize;
        fontStyle = textMesh.FontStyle;
        characterSize = textMesh.CharacterSize;
        tabSize = textMesh.TabSize;
    }

    public override bool Equals(object? obj) =>
        obj is TextSettings other
        && ReferenceEquals(font, other.font)
        && Mathf.Approximately(fontSize, other.fontSize)
        && fontStyle == other.fontStyle
        && Mathf.Approximately(tabSize, other.tabSize)
        && Mathf.Approximately(characterSize, other.characterSize);

    // The character size is left out on purpose: approximately equal sizes must share a bucket.
    public override int GetHashCode() =>
        ((((font?.GetHashCode() ?? 0) * 7 + fontSize) * 7 + (int)fontStyle) * 7) + tabSize.GetHashCode() + 31213;
}
