/*
 * Draws the opponent's name, logo and three groups of labels from two inputs, the match data and
 * the analyst, which may arrive in either order. Start and the setters lead to RenderValues, which
 * first resets the labels to unknown and then has Show fill the groups that the analyst's level
 * opens.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.club;
using com.quorvane.larkspire.mvcs.lineup.util;
using com.quorvane.larkspire.mvcs.matchPreparation.vo;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.matchPreparation.view;

/// <summary>
/// The analyst's report on the next opponent: what shows depends on the analyst's level, and without a working
/// analyst every value is a question mark. Each group's newest value is in its last label.
/// </summary>
public class MatchPreparationView : View
{
    public const string Unknown = "?";
    public const string Missing = "-";

    public UiLabel? headline;
    public UiLabel[] opponentLineupStrengthsLabels = [];
    public UiLabel[] opponentFormationsLabels = [];
    public UiLabel[] opponentTeamStrengthLabels = [];
    public ClubLogoRenderer? clubLogoRenderer;
    public int opponentLineupAnalystLevel = 1;
    public int opponentFormationAnalystLevel = 2;
    public int opponentTeamStrengthAnalystLevel = 3;
    public Color activeColor = new(1f, 1f, 1f, 1f);
    public Color inactiveColor = new(0.92f, 0.92f, 0.92f, 0.2f);

    private EmployeeInstanceVO? _analyst;
    private MatchPreparationVO? _data;

    public EmployeeInstanceVO? Analyst
    {
        get => _analyst;
        set
        {
            _analyst = value;
            if (value is not null)
            {
                RenderValues(_data);
            }
        }
    }

    public MatchPreparationVO? Data
    {
        get => _data;
        set
        {
            _data = value;
            RenderValues(value);
        }
    }

    /// <summary>
    /// Draws once even if neither setter has run, so the labels start as question marks.
    /// </summary>
    protected override void Start()
    {
        base.Start();
        RenderValues(_data);
    }

    public void RenderValues(MatchPreparationVO? vo)
    {
        if (vo is null)
        {
            if (clubLogoRenderer is not null)
            {
                clubLogoRenderer.SceneObject.SetActive(false);
            }
            SetText(headline, string.Empty);
            Unknowns();
            return;
        }

        if (clubLogoRenderer is not null)
        {
            clubLogoRenderer.SceneObject.SetActive(true);
            clubLogoRenderer.Data = vo.opponentClub;
        }
        SetText(headline, vo.opponentClub?.name ?? string.Empty);
        // Resetting first means a group that is not filled below shows no values of an earlier
        // match.
        Unknowns();
        // A missing or fired analyst, or one whose term is over, ends the drawing here with the
        // club still visible. At the very moment of endTime the analyst already counts as gone.
        if (_analyst is not { isFired: false } analyst || GameTimer.Now >= analyst.endTime)
        {
            return;
        }

        // The levels build on each other: with the default limits 1, 2 and 3, level 2 opens lineup
        // strengths and formations but not team strengths. Missing properties count as level 0,
        // which opens nothing by default.
        var level = analyst.properties?.analysisLevel ?? 0;
        if (level >= opponentLineupAnalystLevel)
        {
            Show(opponentLineupStrengthsLabels, vo.opponentLineupStrengths, value => LineupUtil.FormatLineupStrength(value));
        }
        if (level >= opponentFormationAnalystLevel)
        {
            Show(opponentFormationsLabels, vo.opponentFormations, formation => Localization.Get(formation.locaKey, true) ?? formation.locaKey ?? string.Empty);
        }
        if (level >= opponentTeamStrengthAnalystLevel)
        {
            Show(opponentTeamStrengthLabels, vo.opponentMatchStrengths, value => value.ToString(CultureInfo.CurrentCulture));
        }
    }

    private void Unknowns()
    {
        foreach (var group in new[] { opponentLineupStrengthsLabels, opponentFormationsLabels, opponentTeamStrengthLabels })
        {
            foreach (var label in group)
            {
                label.Text = Unknown;
                label.Color = inactiveColor;
            }
        }
    }

    // The last labels get the newest values; labels before the oldest value show a dash.
    private void Show<T>(UiLabel[] labels, List<T>? values, Func<T, string> format)
    {
        // A null list leaves the question marks, while an empty one goes on and turns each label
        // into a dash.
        if (values is null || labels.Length == 0)
        {
            return;
        }

        // With 5 labels and 3 values the offset is -2: labels 0 and 1 get a dash and labels 2 to 4
        // the values 0 to 2. With 7 values it is 2, so the two oldest are left out.
        var offset = values.Count - labels.Length;
        for (var i = 0; i < labels.Length; i++)
        {
            var index = i + offset;
            labels[i].Text = index >= 0 && index < values.Count ? format(values[index]) : Missing;
            labels[i].Color = activeColor;
        }
    }

    private static void SetText(UiLabel? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
