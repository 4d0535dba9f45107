/*
 * Keeps one strength figure per club and bonus type and turns them into two totals, two labels and
 * a highlight position. Callers hand in their current figures through AddStrengthForBonusType,
 * which stores them and at once calls UpdateHighlightPositionAndClubStrengths. That method sums
 * each side, writes the labels and moves the highlight one smoothing step toward TargetX. The
 * highlight therefore advances only when one of these methods is called, and speed carries its
 * velocity from one step to the next.
 */
using System.Globalization;
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.livematch.view.ui;

/// <summary>
/// Both clubs' total strengths before kick-off, each with its important-match bonus, and a highlight that slides
/// toward the favourite: the further, the larger the ratio of the totals, up to 1.3.
/// </summary>
public class UIFavouritesHighlightControler : Behaviour
{
    public const float MaxRatio = 1.3f;
    public const float Travel = 2973.3333f;
    public const float SmoothTime = 0.3f;

    public Transform? highlight;
    public UiLabel? homeClubStrengthLabel;
    public UiLabel? guestClubStrengthLabel;

    public float homeClubLineupStrength;
    public float guestClubLineupStrength;
    public float homeClubHomeBonus;
    public float guestClubHomeBonus;
    public float homeClubPreparationBonus;
    public float guestClubPreparationBonus;
    public float homeClubDynamicBonus;
    public float guestClubDynamicBonus;
    public float homeClubActiveRolesBonus;
    public float guestClubActiveRolesBonus;
    public float homeClubActiveTeamSkillBonus;
    public float guestClubActiveTeamSkillBonus;
    public float homeClubTacticsBonus;
    public float guestClubTacticsBonus;
    public float homeFortuneBonus;
    public float guestFortuneBonus;
    public float homeImportantMatchBonus;
    public float guestImportantMatchBonus;
    /// <summary>
    /// Velocity of the highlight: SmoothDamp reads and rewrites it by reference, so it has to
    /// outlive the call and must not be reset while the highlight is moving.
    /// </summary>
    public Vector3 speed;

    public float HomeTotal => Total(homeClubLineupStrength, homeClubHomeBonus, homeClubPreparationBonus, homeClubDynamicBonus, homeClubTacticsBonus,
        homeClubActiveRolesBonus, homeClubActiveTeamSkillBonus);

    public float GuestTotal => Total(guestClubLineupStrength, guestClubHomeBonus, guestClubPreparationBonus, guestClubDynamicBonus, guestClubTacticsBonus,
        guestClubActiveRolesBonus, guestClubActiveTeamSkillBonus);

    /// <summary>Where the highlight heads for: left of the centre for a home favourite, right for a guest one.</summary>
    public static float TargetX(float home, float guest)
    {
        // While both totals are still zero, 0 / 0 would give NaN; setting both to 1 gives a ratio
        // of 1 and so the centre.
        if (Mathf.Approximately(home, 0f) && Mathf.Approximately(guest, 0f))
        {
            home = 1f;
            guest = 1f;
        }

        // The larger total is divided by the smaller, so for positive totals the ratio is at least
        // 1. With 120 against 100 it is 1.2, and 0.2 * 2973.3333 gives about 595, returned as -595
        // for the home side. If just one total is zero the division gives infinity, which the cap
        // turns into 1.3 and a shift of about 892.
        var ratio = home >= guest ? home / guest : guest / home;
        var x = (MathF.Min(MaxRatio, ratio) - 1f) * Travel;
        return home >= guest ? -x : x;
    }

    /// <summary>A side's label: its total and, when it has one, its important-match bonus (812 +12).</summary>
    public static string Label(float total, float importantMatchBonus)
    {
        var text = Whole(total);
        return importantMatchBonus > 0f ? text + " +" + Whole(importantMatchBonus) : text;
    }

    /// <summary>
    /// Despite its name this replaces the stored figure, so callers pass the full current value and
    /// not an increment, and may repeat the call every frame without the total running up.
    /// </summary>
    public void AddStrengthForBonusType(MatchStrengthBonusType bonusType, float strength, float importantMatchBoost, bool isHomeClub)
    {
        if (isHomeClub)
        {
            // The important-match bonus is kept per side and not per type: the highest value
            // handed in stays, and a later, lower one changes nothing.
            homeImportantMatchBonus = MathF.Max(homeImportantMatchBonus, importantMatchBoost);
        }
        else
        {
            guestImportantMatchBonus = MathF.Max(guestImportantMatchBonus, importantMatchBoost);
        }

        switch (bonusType)
        {
            case MatchStrengthBonusType.Lineup when isHomeClub: homeClubLineupStrength = strength; break;
            case MatchStrengthBonusType.Lineup: guestClubLineupStrength = strength; break;
            case MatchStrengthBonusType.HomeBonus when isHomeClub: homeClubHomeBonus = strength; break;
            case MatchStrengthBonusType.HomeBonus: guestClubHomeBonus = strength; break;
            case MatchStrengthBonusType.PreparationBonus when isHomeClub: homeClubPreparationBonus = strength; break;
            case MatchStrengthBonusType.PreparationBonus: guestClubPreparationBonus = strength; break;
            case MatchStrengthBonusType.TeamDynamicBonus when isHomeClub: homeClubDynamicBonus = strength; break;
            case MatchStrengthBonusType.TeamDynamicBonus: guestClubDynamicBonus = strength; break;
            case MatchStrengthBonusType.TacticsAndFormationBonus when isHomeClub: homeClubTacticsBonus = strength; break;
            case MatchStrengthBonusType.TacticsAndFormationBonus: guestClubTacticsBonus = strength; break;
            case MatchStrengthBonusType.ActivatedRoles when isHomeClub: homeClubActiveRolesBonus = strength; break;
            case MatchStrengthBonusType.ActivatedRoles: guestClubActiveRolesBonus = strength; break;
            case MatchStrengthBonusType.ActivatedTeamSkill when isHomeClub: homeClubActiveTeamSkillBonus = strength; break;
            case MatchStrengthBonusType.ActivatedTeamSkill: guestClubActiveTeamSkillBonus = strength; break;
            case MatchStrengthBonusType.Fortune when isHomeClub: homeFortuneBonus = strength; break;
            case MatchStrengthBonusType.Fortune: guestFortuneBonus = strength; break;
        }

        UpdateHighlightPositionAndClubStrengths();
    }

    public void UpdateHighlightPositionAndClubStrengths()
    {
        var home = HomeTotal;
        var guest = GuestTotal;
        // Both labels are written together or not at all; the highlight below moves without them.
        if (Exists(homeClubStrengthLabel) && Exists(guestClubStrengthLabel))
        {
            homeClubStrengthLabel.Text = Label(home, homeImportantMatchBonus);
            guestClubStrengthLabel.Text = Label(guest, guestImportantMatchBonus);
        }

        if (!Exists(highlight))
        {
            return;
        }

        var current = highlight.LocalPosition;
        // The target shares Y and Z with the current position, so only the sideways position is
        // steered.
        var target = current with { X = TargetX(home, guest) };
        highlight.LocalPosition = VectorMath.SmoothDamp(current, target, ref speed, SmoothTime);
    }

    protected override void Start() => UpdateHighlightPositionAndClubStrengths();

    // Added in this order, in single precision; the fortune is not part of it.
    private static float Total(float lineup, float homeBonus, float preparation, float dynamic, float tactics, float roles, float teamSkill) =>
        lineup + homeBonus + preparation + dynamic + tactics + roles + teamSkill;

    /// <summary>
    /// Halves go to the even neighbour: 812.5 gives 812 and 813.5 gives 814.
    /// </summary>
    private static string Whole(float value) => MathF.Round(value, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);
}
