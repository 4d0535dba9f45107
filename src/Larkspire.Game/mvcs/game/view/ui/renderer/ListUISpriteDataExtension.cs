using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.game.view.ui.renderer;

/// <summary>Looks a sprite name up in an atlas's sprite list.</summary>
public static class ListUISpriteDataExtension
{
    /// <summary>Exact, case-sensitive comparison of the names.</summary>
    public static bool Contains(this IEnumerable<UiSpriteData>? sprites, string? name) =>
        sprites is not null && sprites.Any(sprite => string.Equals(sprite.Name, name, StringComparison.Ordinal));
}
