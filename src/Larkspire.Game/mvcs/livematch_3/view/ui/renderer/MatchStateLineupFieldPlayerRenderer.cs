/*
 * Shows one lineup player in two steps: the Data setter writes position, name and a first
 * strength, and Update redraws lock, icons and strength from the same player object each frame, so
 * changes inside it show without a new assignment. The callbacks come in through InitStrength and
 * InitFreshnes, and until both are set Update does nothing. An injury or a sending-off clears
 * updatePlayerData, which stops the redraw with "-" as the strength; a different player object
 * replacing the current one sets it again.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.livematch_3.view.ui.renderer;

/// <summary>
/// One position's marker on the in-match lineup view: the player standing there now, his strength, cards, injury and
/// tiredness. Another player object in the marker (a substitution) plays the name and strength tweens.
/// </summary>
public class MatchStateLineupFieldPlayerRenderer : Behaviour, IRenderer<MatchStateFieldPlayerVO?>
{
    public delegate float GetStrength(MatchStateFieldPlayerVO fieldPlayer);

    public delegate bool CheckIfPlayerTired(MatchStateFieldPlayerVO fieldPlayer);

    public UiLabel? strength;
    public UiLabel? position;
    public UiLabel? playerName;
    public SceneObject? locked;
    public SceneObject? yellowCard;
    public SceneObject? yellowRedCard;
    public SceneObject? redCard;
    public SceneObject? injuryIcon;
    public SceneObject? freshnesWarning;
    public SceneObject? willBeExchangedIcon;
    public TweenAlpha? injuryAlphaTween;
    public TweenScale? nameScaleTween;
    public TweenColor? nameColorTweeN;
    public TweenScale? strengthScaleTween;
    public TweenColor? strengthColorTween;
    public GetStrength? getStrength;
    public CheckIfPlayerTired? checkIfPlayerTired;
    /// <summary>
    /// Holds the injury tween to one run per player: Update sets it as the tween starts, the Data
    /// setter clears it on a substitution.
    /// </summary>
    public bool injuryTweenPlayed;
    /// <summary>
    /// While false, Update returns early and the setter leaves a non-null player's strength alone,
    /// so the "-" stays.
    /// </summary>
    public bool updatePlayerData = true;

    private MatchStateFieldPlayerVO? data;

    public MatchStateFieldPlayerVO? Data
    {
        get => data;
        set
        {
            if (value is null)
            {
                data = null;
                locked?.SetActive(true);
                NGUIUtils.UnLocalizeLabel(position, string.Empty);
                SetText(strength, string.Empty);
                SetText(playerName, string.Empty);
                return;
            }

            // Compared by reference: assigning the same object again replays nothing, and a player
            // put into an empty marker appears without tweens. The flags are reset before the
            // strength check below, or a newcomer would keep the "-" of the player he replaces.
            if (data is not null && !ReferenceEquals(value, data))
            {
                injuryTweenPlayed = false;
                updatePlayerData = true;
                PlayNameTweens();
                PlayStrengthTweens();
            }

            data = value;
            NGUIUtils.LocalizeLabel(position, FieldPlayerUtil.ShortPositionKey(value.position));
            SetText(playerName, value.fieldPlayer.lastName);
            if (getStrength is not null && updatePlayerData)
            {
                SetText(strength, LiveMatchPlayerTexts.Strength(getStrength(value)));
            }
        }
    }

    public void InitStrength(GetStrength callback) => getStrength = callback;

    public void InitFreshnes(CheckIfPlayerTired callback) => checkIfPlayerTired = callback;

    public void PlayNameTweens()
    {
        Replay(nameScaleTween);
        Replay(nameColorTweeN);
    }

    public void PlayStrengthTweens()
    {
        Replay(strengthScaleTween);
        Replay(strengthColorTween);
    }

    protected override void OnCreate()
    {
        yellowCard?.SetActive(false);
        yellowRedCard?.SetActive(false);
        redCard?.SetActive(false);
        injuryIcon?.SetActive(false);
        freshnesWarning?.SetActive(false);
        willBeExchangedIcon?.SetActive(false);
    }

    protected override void Update()
    {
        if (data is not { } player || getStrength is null || checkIfPlayerTired is null || !updatePlayerData)
        {
            return;
        }

        // Hidden first, then shown again as the player's state demands. The tiredness icon is not
        // in this list because both branches below set it.
        locked?.SetActive(false);
        yellowCard?.SetActive(false);
        yellowRedCard?.SetActive(false);
        redCard?.SetActive(false);
        injuryIcon?.SetActive(false);
        // Written ahead of the injury and card checks, which replace it with "-".
        SetText(strength, LiveMatchPlayerTexts.Strength(getStrength(player)));
        willBeExchangedIcon?.SetActive(player.willBeExchanged);
        if (player.injury is not null)
        {
            locked?.SetActive(true);
            injuryIcon?.SetActive(true);
            freshnesWarning?.SetActive(false);
            SetText(strength, LiveMatchPlayerTexts.NoStrength);
            if (!injuryTweenPlayed)
            {
                injuryTweenPlayed = true;
                Replay(injuryAlphaTween);
            }

            // Takes effect from the next frame: the card check below still runs now, so an injured
            // player with a yellow card shows both icons.
            updatePlayerData = false;
        }
        else
        {
            freshnesWarning?.SetActive(checkIfPlayerTired(player));
        }

        if (player.cards is not { Count: > 0 } cards)
        {
            return;
        }

        // The last card decides alone: yellow followed by yellowRed shows just the yellowRed icon.
        switch (cards[^1].cardType)
        {
            case CardTypes.red:
                SentOff(redCard);
                break;
            case CardTypes.yellowRed:
                SentOff(yellowRedCard);
                break;
            case CardTypes.yellow:
                yellowCard?.SetActive(true);
                break;
        }
    }

    /// <summary>
    /// Without the reset, a tween that has already run would stand at its end and show nothing.
    /// </summary>
    private static void Replay(UiTweener? tween)
    {
        if (Exists(tween))
        {
            tween.ResetToBeginning();
            tween.PlayForward();
        }
    }

    private static void SetText(UiLabel? label, string text)
    {
        if (Exists(label))
        {
            label.Text = text;
        }
    }

    private void SentOff(SceneObject? icon)
    {
        icon?.SetActive(true);
        locked?.SetActive(true);
        SetText(strength, LiveMatchPlayerTexts.NoStrength);
        updatePlayerData = false;
    }
}
