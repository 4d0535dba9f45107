/*
 * Runs a candidate row's perk slot. Assigning Data copies the candidate's perk, and RenderPerk
 * clears it if it has ended, draws it, or shows the empty slot. OnDropElement fills an empty slot,
 * plays the used animation and dispatches applySignal. It does not write the dropped perk to the
 * candidate, so listeners can read it from Perk.
 */
using com.quorvane.larkspire.mvcs.youthAcademy.model.vo;
using com.quorvane.larkspire.mvcs.youthAcademy.view.ui.renderer.animation;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.youthAcademy.view.ui.renderer;

/// <summary>A perk dropped on a candidate's slot; carries the slot's object.</summary>
public class ApplyPerkListYouthPlayerSignal : Signal<SceneObject>
{
}

/// <summary>A candidate row's perk slot: shows the perk he carries and takes a dropped one when empty.</summary>
public class YouthPlayerPerkRenderer : Behaviour, IRenderer<YouthPlayerVO?>, IDropListener<AcademyPerkVO>, ISignalProvider<ApplyPerkListYouthPlayerSignal>
{
    public SceneObject? silver, gold, black;
    public SceneObject? mid, off, def, scout, talk;
    public DropAnimation? used;
    public SceneObject? background;
    public readonly ApplyPerkListYouthPlayerSignal applySignal = new();

    private YouthPlayerVO? youthPlayer;
    /// <summary>
    /// Normally the candidate's own perk, but after a drop it holds the dropped one until Data is
    /// assigned again.
    /// </summary>
    private AcademyPerkVO? perk;

    public AcademyPerkVO? Perk => perk;

    public YouthPlayerVO? Data
    {
        get => youthPlayer;
        set
        {
            youthPlayer = value;
            // A null candidate gives a null perk, so assigning null empties the slot.
            perk = value?.perk;
            RenderPerk(perk);
        }
    }

    public ApplyPerkListYouthPlayerSignal GetSignal(ApplyPerkListYouthPlayerSignal? sampleType) => applySignal;

    private void RenderPerk(AcademyPerkVO? shown)
    {
        // A perk whose end equals the current time is still drawn. The test runs only on a render,
        // so a perk that ends while on screen stays until the next one.
        if (youthPlayer is { perk: { } own } candidate && own.endTimeStamp < GameTimer.Now)
        {
            // An ended perk no longer belongs to the candidate.
            candidate.perk = null;
            perk = null;
            ShowEmpty();
            return;
        }

        if (shown is null)
        {
            ShowEmpty();
            return;
        }

        // Compares by identity. A freshly dropped perk is not the candidate's own object, so
        // drawing stops here and Use alone changes the look until Data brings a candidate who
        // carries it.
        if (!ReferenceEquals(shown, youthPlayer?.perk))
        {
            return;
        }

        PerkTileParts.ShowFrame(shown, silver, gold, black);
        PerkTileParts.ShowIcon(shown, mid, off, def, scout, talk);
        if (Exists(used))
        {
            used.SetUsed(true);
        }

        if (Exists(background))
        {
            background.SetActive(false);
        }
    }

    private void ShowEmpty()
    {
        if (Exists(background))
        {
            background.SetActive(true);
        }

        PerkTileParts.ShowFrame(null, silver, gold, black);
        PerkTileParts.ShowIcon(null, mid, off, def, scout, talk);
        if (Exists(used))
        {
            used.SetUsed(false);
        }
    }

    public void OnDropElement(AcademyPerkVO value, SceneObject draggedObject, SceneObject target)
    {
        if (perk is null)
        {
            // Set before the dispatch, so that a listener reading Perk finds the dropped one.
            perk = value;
            RenderPerk(perk);
            if (Exists(used))
            {
                used.Use();
            }

            applySignal.Dispatch(SceneObject);
        }

        // The dragged object is destroyed even when the slot was full and the drop changed
        // nothing.
        Destroy(draggedObject);
    }
}
