/*
 * Stands between a scouting row and one player column: the column's inner renderer gets the player
 * only when the entry's known scouting level reaches requiredScoutingLevel, and otherwise gets
 * null while a blocker or a question mark is shown. Setting Data stores the entry and runs
 * UpdateData, which does nothing until Start has found the inner renderer; Start therefore runs it
 * again for an entry that came early.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.scouting.model.vo;
using com.quorvane.larkspire.mvcs.youthAcademy.view.ui.animation;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.scouting.view.ui.renderer;

/// <summary>
/// Wraps a player column of the scouting list: the column draws its value only once the club knows the player
/// well enough, and flashes the first time it does.
/// </summary>
public class FieldPlayerScoutingRenderer : Behaviour, IRenderer<FieldPlayerScoutingVO?>
{
    public UiLabel? label;
    public Color highlightColor = Color.Yellow;
    public int requiredScoutingLevel;
    public HideValueRenderer? hideValueRenderer;
    public bool isRevealed;
    public Color originalColor = Color.White;

    private IRenderer<FieldPlayerVO?>? _iRenderer;
    private FieldPlayerScoutingVO? _data;

    public FieldPlayerScoutingVO? Data
    {
        get => _data;
        set
        {
            _data = value;
            UpdateData();
        }
    }

    protected override void Start()
    {
        _iRenderer = GetComponent<IRenderer<FieldPlayerVO?>>();
        if (!Exists(label))
        {
            label = GetComponent<UiLabel>();
        }

        if (!Exists(hideValueRenderer))
        {
            hideValueRenderer = GetComponentInChildren<HideValueRenderer>(true);
        }

        if (Exists(hideValueRenderer))
        {
            hideValueRenderer.SetBlockerSpriteActive(false);
        }

        if (_data is not null)
        {
            UpdateData();
        }
    }

    public void UpdateData()
    {
        if (_iRenderer is not { } inner)
        {
            return;
        }

        // The level is read at the current game time, so the same entry can give another result on
        // a later call. The limit is inclusive: with a required level of 3, level 3 reveals and
        // level 2 does not. No entry counts as not revealed.
        var revealed = _data is { } entry && entry.GetKnownScoutingLevel(GameTimer.Now) >= requiredScoutingLevel;
        if (revealed)
        {
            // Cleared before the inner renderer gets the player; done afterwards, it could wipe a
            // value written to the same label.
            SetText(string.Empty);
            if (!isRevealed)
            {
                if (Exists(label))
                {
                    // Taken before the flash changes the colour, because RevertHighlightLabel
                    // fades back to it.
                    originalColor = label.Color;
                }

                isRevealed = true;
                HighlightLabel(highlightColor);
            }

            if (Exists(hideValueRenderer))
            {
                hideValueRenderer.FadeOutBlockerSprite();
            }

            inner.Data = _data!.fieldPlayer;
            return;
        }

        // Takes the previous entry's player out of the column.
        inner.Data = null;
        if (Exists(hideValueRenderer))
        {
            SetText(string.Empty);
            hideValueRenderer.SetBlockerSpriteActive(true);
        }
        else
        {
            SetText("?");
        }
    }

    private void SetText(string text)
    {
        if (Exists(label))
        {
            label.Text = text;
        }
    }

    public void HighlightLabel(Color target) => LabelFade.Flash(this, label, target, RevertHighlightLabel);

    public void RevertHighlightLabel() => LabelFade.FadeBack(this, label, originalColor);
}
