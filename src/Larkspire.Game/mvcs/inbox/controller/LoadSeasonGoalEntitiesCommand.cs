using com.quorvane.larkspire.mvcs.inbox.config;
using com.quorvane.larkspire.mvcs.inbox.model.api;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.managerSkills.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inbox.controller;

/// <summary>
/// Loads the season goals a letter names, one request at a time, each stored on its entity. A failure is told to
/// the detail screen like the other loaders' failures, so it does not wait for a letter that never comes.
/// </summary>
public class LoadSeasonGoalEntitiesCommand : Command
{
    public const string LOAD_ERROR = "Could not load SeasonGoual Entity";

    [Inject]
    public LetterVO letter { get; set; } = null!;

    [Inject]
    public ILetterModel letterModel { get; set; } = null!;

    [Inject]
    public IManagerSkillsService managerSkillsService { get; set; } = null!;

    [Inject]
    public LetterInitFaildSignal failSignal { get; set; } = null!;

    public override void Execute()
    {
        var entities = letterModel.GetEntitiesByType(letter, EntityType.SeasonGoal, true, false, 0) ?? [];
        Retain();
        LoadNext(entities, 0);
    }

    private void LoadNext(List<LetterEntityVO> entities, int index)
    {
        while (index < entities.Count && entities[index].entityId is null)
        {
            index++;
        }

        if (index == entities.Count)
        {
            Release();
            return;
        }

        var entity = entities[index];
        managerSkillsService.LoadManagerSeasonGoal(entity.entityId!, goal =>
        {
            entity.entity = goal;
            LoadNext(entities, index + 1);
        }, _ =>
        {
            GameLog.Error(LOAD_ERROR);
            failSignal.Dispatch(letter);
            Fail();
        });
    }
}
