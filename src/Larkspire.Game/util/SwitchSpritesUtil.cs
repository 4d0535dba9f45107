/*
 * A SwitchSprite call shows the entry at i, steps i forward and plays the tween in the direction
 * held by reverse, which it then flips. Start looks up the sprite and the tween once; an absent
 * one is skipped while index and direction still advance.
 */
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.util;

/// <summary>Cycles its sprite widget through a list, pulsing its scale tween in alternating directions.</summary>
public class SwitchSpritesUtil : Behaviour
{
    public List<SpriteToSwitch> spritesToSwitch = [];

    private int i;
    private UiSprite? sprite;
    private TweenScale? tweener;
    private bool reverse;

    public void SwitchSprite()
    {
        if (i >= spritesToSwitch.Count)
        {
            i = 0;
        }

        var next = spritesToSwitch[i];
        if (EngineObject.Exists(sprite))
        {
            sprite.Atlas = next.atlas;
            sprite.SpriteName = next.spriteName;
        }

        i++;
        if (EngineObject.Exists(tweener))
        {
            tweener.Play(reverse);
        }

        reverse = !reverse;
    }

    protected override void Start()
    {
        sprite = GetComponent<UiSprite>();
        tweener = GetComponent<TweenScale>();
    }
}
