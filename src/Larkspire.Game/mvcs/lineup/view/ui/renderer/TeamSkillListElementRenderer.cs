using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.inventory.util;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.lineup.util;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.lineup.view.ui.renderer;

/// <summary>
/// One team skill with the icons of its required skills, dimmed where the lineup lacks them, its check mark when it
/// is the lineup's, and its lock when the lineup cannot carry it. A set skill the lineup no longer carries is cleared.
/// </summary>
public class TeamSkillListElementRenderer : Behaviour, IRenderer<TeamSkillVO?>, ISignalProvider<SetTeamSkillSignal>
{
    public const string BASE_PATH = RoleView.BASE_PATH + RoleView.SkillsFolder;

    public UiLabel? headline;
    public UiLabel? description;
    public UiSprite? lockIcon;
    public readonly List<UiTexture> skillIcons = [];
    public SceneObject? checkIcon;

    public readonly SetTeamSkillSignal setTeamSkillForLineupSignal = new();

    private TeamSkillVO? _data;
    private LineupVO? _lineup;

    public TeamSkillVO? Data
    {
        get => _data;
        set
        {
            _data = value;
            if (value is not null)
            {
                RenderSkill(value);
            }

            RenderCheckMark();
        }
    }

    public SetTeamSkillSignal GetSignal(SetTeamSkillSignal? sampleType) => setTeamSkillForLineupSignal;

    public void SetLineUp(LineupVO? lineup)
    {
        _lineup = lineup;
        var active = TeamSkillUtil.CheckValidityOfTeamSkill(lineup, _data, TeamSkillIcons.Shade(skillIcons));
        RenderCheckMark();
        SetButtonState(active);
    }

    /// <summary>The set control: asks for this skill; the lock shows until the lineup update arrives.</summary>
    public void SetThisTeamSkill()
    {
        if (_data is not null)
        {
            setTeamSkillForLineupSignal.Dispatch(_data);
        }

        SetButtonState(false);
    }

    private void RenderSkill(TeamSkillVO skill)
    {
        var id = skill.id?.ToString() ?? string.Empty;
        if (Exists(headline))
        {
            headline.Text = Localization.Get(id + "_headline") ?? string.Empty;
        }

        if (Exists(description))
        {
            description.Text = Localization.Get(id + "_description") ?? string.Empty;
        }

        for (var i = 0; i < skillIcons.Count; i++)
        {
            var icon = skillIcons[i];
            if (!Exists(icon))
            {
                continue;
            }

            var required = skill.requiredSkills is { } list && i < list.Count ? list[i] : null;
            if (string.IsNullOrEmpty(required))
            {
                icon.SceneObject.SetActive(false);
                continue;
            }

            if (!ItemResourceName.IsSafe(required))
            {
                // The id comes from configuration and ends up in a file path.
                icon.SceneObject.SetActive(false);
                GameLog.Warning("Cannot load texture for unsafe icon name: " + required);
                continue;
            }

            icon.SceneObject.SetActive(true);
            ResourceLoader.LoadResource<Texture>(SceneObject, BASE_PATH + required, texture =>
            {
                if (Exists(icon))
                {
                    icon.MainTexture = texture;
                }
            });
        }

        TeamSkillUtil.CheckValidityOfTeamSkill(_lineup, skill, TeamSkillIcons.Shade(skillIcons));
    }

    private void RenderCheckMark()
    {
        if (!Exists(checkIcon))
        {
            return;
        }

        var lineupSkill = _lineup?.teamSkill;
        checkIcon.SetActive(_data is not null && lineupSkill is not null && _data.id == lineupSkill.id);
    }

    private void SetButtonState(bool active)
    {
        if (_lineup is null || _data is null)
        {
            ShowLock(true);
            return;
        }

        if (_lineup.teamSkill is { } set && set.id == _data.id)
        {
            if (!active)
            {
                // The lineup no longer carries its skill: it is cleared on the device.
                setTeamSkillForLineupSignal.Dispatch(new TeamSkillVO { id = ObjectId.FromString(string.Empty) });
            }

            ShowLock(!active);
            return;
        }

        ShowLock(!active);
    }

    private void ShowLock(bool show)
    {
        if (Exists(lockIcon))
        {
            lockIcon.SceneObject.SetActive(show);
        }
    }
}
