/*
 * Feeds the team skill bonus of one club into the favourites controller and reveals the skill's
 * name when its window begins. SetTeamSkillData supplies the key, the figures and the match,
 * without which Update returns at once. Each later Update passes on the bonus scaled by
 * UIMatchRoles.Progress, and the first one past the start of the window localizes the name and
 * activates the label's object, which OnCreate has hidden.
 */
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.livematch.view.ui;

/// <summary>
/// The team skill of a lineup: its bonus grows into the favourite highlight over the widget's window and its name
/// shows once that has begun. No screen feeds it yet, so it shows nothing and adds nothing.
/// </summary>
public class UIMatchTeamSkill : Behaviour
{
    public UIExtendedLocalize? teamSkillLabel;
    public UIExtendedLocalize? teamSkillName;
    public UIFavouritesHighlightControler? favouritesController;
    public long startTime;
    public long endTime;
    public string teamSkillKey = string.Empty;
    public float lineupBoostValue;
    public float importantMatchBoostValue;
    public bool isHomeClub;
    public bool isActive;
    public MatchVO? match;

    public void SetTeamSkillData(TeamSkillVO? teamSkill, float lineupBoostValue, float importantMatchBoostValue, bool isHomeClub, MatchVO match)
    {
        // A missing skill or id gives an empty key, which later keeps the name hidden while the
        // bonus still counts.
        teamSkillKey = teamSkill?.id?.ToString() ?? string.Empty;
        // Compares with the side and bonus of the previous call, so it must come before they are
        // overwritten: for a stored home side, going from 12 to 10 throws.
        if (this.isHomeClub && importantMatchBoostValue < this.importantMatchBoostValue)
        {
            throw new InvalidOperationException("The home side's important-match bonus cannot fall");
        }

        this.lineupBoostValue = lineupBoostValue;
        this.importantMatchBoostValue = importantMatchBoostValue;
        this.isHomeClub = isHomeClub;
        this.match = match;
    }

    protected override void OnCreate()
    {
        if (Exists(teamSkillLabel))
        {
            teamSkillLabel.SceneObject.SetActive(false);
        }

        isActive = false;
    }

    protected override void Update()
    {
        if (match is null)
        {
            return;
        }

        var now = GameTimer.Now;
        if (Exists(favouritesController))
        {
            favouritesController.AddStrengthForBonusType(MatchStrengthBonusType.ActivatedTeamSkill,
                UIMatchRoles.Progress(match, startTime, endTime, now) * lineupBoostValue, importantMatchBoostValue, isHomeClub);
        }

        if (match.startTime + startTime < now)
        {
            if (!isActive)
            {
                // Set whether or not there is a key, so the name is looked up once per start and
                // not every frame.
                isActive = true;
                if (!string.IsNullOrEmpty(teamSkillKey))
                {
                    teamSkillName?.Localize(teamSkillKey + "_headline");
                    if (Exists(teamSkillLabel))
                    {
                        teamSkillLabel.SceneObject.SetActive(true);
                    }
                }
            }
        }
        else
        {
            isActive = false;
        }
    }
}
