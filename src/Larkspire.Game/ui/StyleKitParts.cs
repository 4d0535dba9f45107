using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.ui;

/// <summary>The rounded faces and centred texts that small templates of the style kit share.</summary>
internal static class StyleKitParts
{
    /// <summary>A rounded sprite on the object, sliced when the frame has borders so its corners keep at any size.</summary>
    public static UiSprite RoundedFace(SceneObject owner, UiAtlas atlas, Color colour, int depth, int width, int height)
    {
        var face = owner.AddComponent<UiSprite>();
        face.Atlas = atlas;
        face.SpriteName = UiStyleAtlas.Rounded20;
        face.Type = atlas.GetSprite(UiStyleAtlas.Rounded20)?.HasBorder == true ? UiSpriteType.Sliced : UiSpriteType.Simple;
        face.Color = colour;
        face.Depth = depth;
        face.SetDimensions(width, height);
        return face;
    }

    /// <summary>A centred label of one text style under the parent, shrinking its text into the given lines.</summary>
    public static UiLabel CentredLabel(SceneObject parent, string name, UiTextStyle style, Color colour, int depth, int width, int lines)
    {
        var text = new SceneObject(name);
        text.Transform.SetParent(parent.Transform, false);
        var label = text.AddComponent<UiLabel>();
        style.ApplyTo(label);
        label.Color = colour;
        label.Depth = depth;
        label.Alignment = UiAlignment.Center;
        label.Overflow = UiOverflow.ShrinkContent;
        label.SetDimensions(width, lines * (style.Size + style.SpacingY));
        return label;
    }
}
