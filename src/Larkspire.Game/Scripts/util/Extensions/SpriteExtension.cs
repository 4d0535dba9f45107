using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.Scripts.util.Extensions;

public static class SpriteExtension
{
    /// <summary>Keeps the sprite's red, green and blue and sets its opacity.</summary>
    public static void SetColorAlpha(this UiSprite? sprite, float alpha)
    {
        if (EngineObject.Exists(sprite))
        {
            var colour = sprite.Color;
            sprite.Color = new Color(colour.R, colour.G, colour.B, alpha);
        }
    }
}
