/*
 * Shows a strength computed by a delegate that Init supplies, once when Data is set and again on
 * every Update. The setter also decides whether refreshing goes on, through updatePlayerData,
 * which ShowStrength checks each time. Until Init has been called, no number is written.
 */
using com.quorvane.larkspire.mvcs.livematch.util;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.livematch_3.view.ui.renderer;

/// <summary>
/// The player's strength at this moment, refreshed every frame; a player sent off or injured shows "-" and is no longer
/// refreshed while the row keeps the same player object.
/// </summary>
public class FieldPlayerCurrentStrengthRenderer : Behaviour, IRenderer<MatchStateFieldPlayerVO?>
{
    public delegate float GetStrength(MatchStateFieldPlayerVO fieldPlayer);

    public UiLabel? label;
    public GetStrength? getStrength;
    /// <summary>
    /// False once the setter has found the player sent off or injured; only a different player
    /// object turns it back on.
    /// </summary>
    public bool updatePlayerData = true;

    private MatchStateFieldPlayerVO? data;

    public MatchStateFieldPlayerVO? Data
    {
        get => data;
        set
        {
            // Compares by reference, so setting the same player again does not restart a stopped
            // refresh.
            if (!ReferenceEquals(value, data))
            {
                updatePlayerData = true;
            }

            data = value;
            if (value is null)
            {
                SetText(string.Empty);
                return;
            }

            ShowStrength();
            // Checked only here, so a card or injury received while the row is shown takes effect
            // when Data is next set. It comes after ShowStrength so that the dash replaces the
            // number.
            if (LiveMatchFieldPlayerUtil.CheckForRedOrYellowRedCard(value) || value.injury is not null)
            {
                SetText(LiveMatchPlayerTexts.NoStrength);
                updatePlayerData = false;
            }
        }
    }

    public void Init(GetStrength strength) => getStrength = strength;

    protected override void OnCreate() => label ??= GetComponent<UiLabel>();

    protected override void Update() => ShowStrength();

    private void ShowStrength()
    {
        if (data is not null && getStrength is not null && updatePlayerData)
        {
            SetText(LiveMatchPlayerTexts.Strength(getStrength(data)));
        }
    }

    private void SetText(string text)
    {
        if (Exists(label))
        {
            label.Text = text;
        }
    }
}
