/*
 * Shows or hides one sprite each time Data is set, choosing its name from the mapping by event
 * type. The names must match those in the atlas the sprite draws from; MatchEventIconAtlas paints
 * the same four.
 */
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.livematch.view.ui.renderer;

/// <summary>The event's icon by kind; an assist has none.</summary>
public class MatchEventIconRenderer : Behaviour, IRenderer<MatchEventVO>
{
    public UiSprite? sprite;

    /// <summary>
    /// The empty name stands for no icon, and a yellow-red card shares the plain red one.
    /// </summary>
    public readonly Dictionary<MatchEventType, string> mapping = new()
    {
        [MatchEventType.assist] = string.Empty,
        [MatchEventType.goal] = "Football",
        [MatchEventType.injury] = "Cross",
        [MatchEventType.redCard] = "CardRed",
        [MatchEventType.yellowCard] = "CardYellow",
        [MatchEventType.yellowRedCard] = "CardRed",
    };

    public MatchEventVO Data
    {
        get => throw new NotImplementedException("A row renderer only writes its cell.");
        set
        {
            if (!Exists(sprite))
            {
                sprite = GetComponentInChildren<UiSprite>(true);
            }

            if (!Exists(sprite))
            {
                return;
            }

            var name = value is not null && mapping.TryGetValue(value.eventType, out var mapped) ? mapped : null;
            // Set on each assignment, so a cell hidden for an assist, an unmapped type or a null
            // event comes back with the next goal.
            sprite.SceneObject.SetActive(!string.IsNullOrEmpty(name));
            if (!string.IsNullOrEmpty(name))
            {
                sprite.SpriteName = name;
            }
        }
    }
}
