/*
 * Keeps the achievement categories and hands each held one the player's current progress record.
 * The base model stores the records, while a parallel list lets the progress setter reach the
 * categories; GetById, Add, Remove and RemoveAll keep the two in step. The totals come from the
 * separate achievement store, not from the categories.
 */
using com.quorvane.larkspire.mvcs.achievements.model.api;
using com.quorvane.larkspire.mvcs.achievements.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.achievements.model.impl;

public class AchievementCategoryModel : BaseModel<AchievementCategoryVO>, IAchievementCategoryModel
{
    // Every held category, also those without an update stamp that GetAll leaves out.
    private readonly List<AchievementCategoryVO> held = [];
    private AchievementProgressVO? _progress;

    /// <summary>The achievement store whose listed records the totals count.</summary>
    [Inject]
    public IModel<AchievementVO> AchievementModel { get; set; } = null!;

    public AchievementProgressVO? progress
    {
        get => _progress;
        set
        {
            _progress = value;
            // Without this loop, categories handed out earlier would go on showing the previous
            // record.
            foreach (var category in held)
            {
                category.achievementProgress = value;
            }
        }
    }

    public void GetTotalProgress(out int allAchievements, out int earnedAchievements)
    {
        var listed = AchievementModel.GetAll();
        allAchievements = listed.Count;
        earnedAchievements = listed.Count(achievement => achievement.earned);
    }

    public float GetTotalProgress()
    {
        GetTotalProgress(out var all, out var earned);
        // The cast avoids integer division: 3 earned of 4 gives 0.75, not 0.
        return all < 1 ? 1f : (float)earned / all;
    }

    /// <summary>A category made here for a reader is held too, so the next progress reaches it.</summary>
    public override AchievementCategoryVO? GetById(ObjectId? id)
    {
        // Asked before the base lookup, which may create the category; afterwards a new one could
        // not be told from a known one.
        var known = id is not null && ContainsId(id);
        var category = base.GetById(id);
        if (!known && category is not null)
        {
            category.achievementProgress = _progress;
            held.Add(category);
        }

        return category;
    }

    public override void Add(AchievementCategoryVO? vo)
    {
        // The first object with an id wins; a later one with the same id is dropped, not merged.
        if (vo?.id is null || ContainsId(vo.id))
        {
            return;
        }

        vo.achievementProgress = _progress;
        held.Add(vo);
        base.Add(vo);
    }

    public override void Remove(AchievementCategoryVO? vo)
    {
        if (vo?.id is { } id)
        {
            // Matches by id, so passing another object with the same id also drops the held one.
            held.RemoveAll(category => Equals(category.id, id));
        }

        base.Remove(vo);
    }

    public override void RemoveAll()
    {
        held.Clear();
        base.RemoveAll();
    }
}
