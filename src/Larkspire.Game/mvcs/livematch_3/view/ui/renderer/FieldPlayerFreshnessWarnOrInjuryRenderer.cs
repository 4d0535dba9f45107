/*
 * Switches between two icons each time a player is assigned, so that at most one is on. The
 * tiredness check comes from outside through Init or the public field and has to be there before
 * Data is set, since an assignment without it stores the player and leaves both icons as they
 * were.
 */
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.livematch_3.view.ui.renderer;

/// <summary>The injury icon for an injured player, otherwise the tiredness warning when the callback says so.</summary>
public class FieldPlayerFreshnessWarnOrInjuryRenderer : Behaviour, IRenderer<MatchStateFieldPlayerVO?>
{
    public delegate bool CheckIfPlayerTired(MatchStateFieldPlayerVO fieldPlayer);

    public SceneObject? warnIcon;
    public SceneObject? injuryIcon;
    public CheckIfPlayerTired? checkIfPlayerTired;

    private MatchStateFieldPlayerVO? data;

    public MatchStateFieldPlayerVO? Data
    {
        get => data;
        set
        {
            data = value;
            if (value is null || checkIfPlayerTired is null)
            {
                return;
            }

            var injured = value.injury is not null;
            injuryIcon?.SetActive(injured);
            // An injury short-circuits the callback, so it is asked about uninjured players alone.
            warnIcon?.SetActive(!injured && checkIfPlayerTired(value));
        }
    }

    public void Init(CheckIfPlayerTired tired) => checkIfPlayerTired = tired;

    protected override void OnCreate()
    {
        warnIcon?.SetActive(false);
        injuryIcon?.SetActive(false);
    }
}
