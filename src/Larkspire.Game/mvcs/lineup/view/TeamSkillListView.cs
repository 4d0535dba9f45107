/*
 * Shows one team skill at a time from a sorted copy of the list it is given. The list and a
 * running index decide which skill is shown, and Show passes it with the stored lineup to the
 * child renderer. Requests from SetLineup, OnNext and the renderer all leave through the one
 * signal of the view.
 */
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.lineup.util;
using com.quorvane.larkspire.mvcs.lineup.view.ui.renderer;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.lineup.view;

/// <summary>
/// The team skill carousel: one skill at a time in the order of their ids, wrapping. A lineup change that makes the
/// shown skill possible applies it.
/// </summary>
public class TeamSkillListView : View
{
    public readonly Signal<TeamSkillVO> setTeamSkillForLineupSignal = new();
    public TeamSkillListElementRenderer? skillSetRenderer;

    private List<TeamSkillVO>? _data;
    private LineupVO? _lineup;
    /// <summary>
    /// Null until the first list or step. OnNext lets it grow past the end and Shown takes the
    /// remainder: with 3 skills, index 4 shows entry 1.
    /// </summary>
    private int? _currentIndex;

    public List<TeamSkillVO>? Data
    {
        get => _data;
        set
        {
            _data ??= [];
            _data.Clear();
            _data.AddRange(value ?? []);
            // Ids are compared as text, so 10 comes before 2.
            _data.Sort((left, right) => string.CompareOrdinal(left.id?.ToString(), right.id?.ToString()));
            // The lineup's skill is looked up only while there is no index; later lists keep the
            // position, not the skill. An id that is not in the list leads to index 0.
            if (_currentIndex is null && _lineup?.teamSkill?.id is { } skillId)
            {
                var found = _data.FindIndex(skill => skill.id == skillId);
                _currentIndex = found >= 0 ? found : null;
            }

            _currentIndex ??= 0;
            Show();
        }
    }

    /// <summary>The skill shown now, or none for an empty list.</summary>
    public TeamSkillVO? Shown => _data is { Count: > 0 } list && _currentIndex is { } index ? list[index % list.Count] : null;

    public void SetLineup(LineupVO? lineup)
    {
        _lineup = lineup;
        skillSetRenderer?.SetLineUp(lineup);
        // The id comparison ends the cycle: once the lineup carries the shown skill, a further
        // update dispatches nothing.
        if (Shown is { } shown && TeamSkillUtil.CheckValidityOfTeamSkill(lineup, shown, null) && shown.id != lineup?.teamSkill?.id)
        {
            setTeamSkillForLineupSignal.Dispatch(shown);
        }
    }

    /// <summary>The next control: the following skill, wrapping after the last.</summary>
    public void OnNext()
    {
        _currentIndex = _currentIndex + 1 ?? 0;
        Show();
        if (Shown is { } shown && TeamSkillUtil.CheckValidityOfTeamSkill(_lineup, shown, null) && shown.id == _lineup?.teamSkill?.id)
        {
            setTeamSkillForLineupSignal.Dispatch(shown);
        }
    }

    protected override void OnCreate()
    {
        // Found before the base call registers the view, because Show draws nothing without a
        // renderer.
        skillSetRenderer ??= GetComponentInChildren<TeamSkillListElementRenderer>(true);
        skillSetRenderer?.setTeamSkillForLineupSignal.AddListener(Relay);
        base.OnCreate();
    }

    protected override void OnDestroy()
    {
        skillSetRenderer?.setTeamSkillForLineupSignal.RemoveListener(Relay);
        base.OnDestroy();
    }

    private void Show()
    {
        if (skillSetRenderer is null)
        {
            return;
        }

        skillSetRenderer.Data = Shown;
        skillSetRenderer.SetLineUp(_lineup);
    }

    private void Relay(TeamSkillVO skill) => setTeamSkillForLineupSignal.Dispatch(skill);
}
