/*
 * Fills the perk list once on registration and again on each perks-updated signal. Both paths go
 * through OnPerksUpdated, which ignores the signal's list and filters the perk model's full set
 * with Running.
 */
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.youthAcademy.config;
using com.quorvane.larkspire.mvcs.youthAcademy.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.youthAcademy.view;

/// <summary>Gives the perk list the ordinary perks of the set that have not ended yet.</summary>
public class PerkListMediator : Mediator
{
    [Inject]
    public PerkListView view { get; set; } = null!;

    [Inject]
    public IModel<AcademyPerkVO> perkModel { get; set; } = null!;

    [Inject]
    public PerksUpdatedSignal perksUpdatedSignal { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        perksUpdatedSignal.AddListener(OnPerksUpdated);
        // The signal may have fired before this listener existed, so the first fill is made by
        // hand.
        OnPerksUpdated(null);
    }

    public override void OnRemove()
    {
        perksUpdatedSignal.RemoveListener(OnPerksUpdated);
        base.OnRemove();
    }

    private void OnPerksUpdated(List<AcademyPerkVO>? _) => view.Data = Running(perkModel.GetAll(), GameTimer.Now);

    /// <summary>
    /// The end is exclusive: at now = 1000 a perk ending at 1000 is dropped and one ending at 1001
    /// stays. Premium perks are left out whatever their end time.
    /// </summary>
    public static List<AcademyPerkVO> Running(List<AcademyPerkVO> perks, long now) =>
        perks.Where(p => p.endTimeStamp > now && !p.premium).ToList();
}
