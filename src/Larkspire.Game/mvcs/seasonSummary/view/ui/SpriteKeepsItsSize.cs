using Larkspire.Ui;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.seasonSummary.view.ui;

/// <summary>Sizes its sprite to the picture it shows, scaled, whenever the sprite name changes (star rows differ in width).</summary>
public class SpriteKeepsItsSize : Behaviour
{
    public float scale = 1f;

    private string? sized;

    protected override void LateUpdate()
    {
        if (GetComponent<UiSprite>() is not { } sprite || sprite.SpriteName == sized || sprite.Sprite is not { } picture)
        {
            return;
        }

        sized = sprite.SpriteName;
        sprite.SetDimensions(Math.Max(1, (int)(picture.Width * scale)), Math.Max(1, (int)(picture.Height * scale)));
    }
}
