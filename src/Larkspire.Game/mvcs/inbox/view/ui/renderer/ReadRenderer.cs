/*
 * Colours a row's sprite from the letter's read flag each time a letter is set.
 */
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.inbox.view.ui.renderer;

/// <summary>Tints the row's sprite by whether the letter was read.</summary>
public class ReadRenderer : Behaviour, IRenderer<LetterVO?>
{
    public Color readColor = Color.White;
    public Color unreadColor = Color.White;
    public UiSprite? sprite;

    public LetterVO? Data
    {
        get => throw new NotImplementedException();
        set
        {
            // Looks the sprite up here as well, in case a letter is set before OnCreate has run.
            sprite ??= GetComponent<UiSprite>();
            // With a null letter or no live sprite, the last colour stays.
            if (value is not null && Exists(sprite))
            {
                sprite.Color = value.read ? readColor : unreadColor;
            }
        }
    }

    protected override void OnCreate() => sprite ??= GetComponent<UiSprite>();
}
