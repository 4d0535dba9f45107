using com.quorvane.larkspire.mvcs.inventory.model.vo;

namespace com.quorvane.larkspire.mvcs.tutorial.model.vo;

/// <summary>The reward of the finished tutorial, shown once.</summary>
public class TutorialRewardVO
{
    public List<BoosterPackVO> packs = [];
}
