using com.quorvane.larkspire.mvcs.youthAcademy.model.vo;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.youthAcademy.view.ui.renderer;

/// <summary>The rarity frames and kind icons a perk tile and a perk slot share.</summary>
public static class PerkTileParts
{
    /// <summary>Shows exactly the frame of the rarity (silver, gold, black), when all three exist; none without a perk.</summary>
    public static void ShowFrame(AcademyPerkVO? perk, SceneObject? silver, SceneObject? gold, SceneObject? black)
    {
        if (!EngineObject.Exists(silver) || !EngineObject.Exists(gold) || !EngineObject.Exists(black))
        {
            return;
        }

        silver.SetActive(perk is { rarity: 0 });
        gold.SetActive(perk is { rarity: 1 });
        black.SetActive(perk is { rarity: 2 });
    }

    /// <summary>Shows exactly the icon of the kind, when all five exist; none for an unknown kind or no perk.</summary>
    public static void ShowIcon(AcademyPerkVO? perk, SceneObject? mid, SceneObject? off, SceneObject? def, SceneObject? scout, SceneObject? talk)
    {
        if (!EngineObject.Exists(mid) || !EngineObject.Exists(off) || !EngineObject.Exists(def) || !EngineObject.Exists(scout) || !EngineObject.Exists(talk))
        {
            return;
        }

        var kind = perk?.perkId ?? AcademyPerkVO.AcademyPerkId.perk_not_found;
        mid.SetActive(kind == AcademyPerkVO.AcademyPerkId.perk_training_midfield);
        off.SetActive(kind == AcademyPerkVO.AcademyPerkId.perk_training_offensive);
        def.SetActive(kind == AcademyPerkVO.AcademyPerkId.perk_training_defensive);
        scout.SetActive(kind == AcademyPerkVO.AcademyPerkId.perk_scout);
        talk.SetActive(kind == AcademyPerkVO.AcademyPerkId.perk_talk);
    }
}
