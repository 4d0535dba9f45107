/*
 * Steps a centred list by one entry per call, reading the position from UiCenterOnChild before
 * each move and then asking it to centre the new entry. Start caches the entries, and MoveIndex
 * searches again only while that cache is empty, so entries added later need another
 * InitListElements call.
 */
using Larkspire.Engine;
using Larkspire.Ui;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.login.view;

/// <summary>Moves a centred list one entry on or back, wrapping at both ends; its entries are the object's direct children.</summary>
public class SelectListElementOnClick : Behaviour
{
    protected UiCenterOnChild? centerOnChild;
    protected int currentSelected;
    protected Transform[] languageListElements = [];

    public int CurrentSelected => currentSelected;

    protected override void Start()
    {
        base.Start();
        centerOnChild = GetComponent<UiCenterOnChild>();
        InitListElements();
    }

    public virtual void InitListElements() => languageListElements = GetAllNextGameObjectTransforms();

    /// <summary>The transforms whose parent is this object, active ones only, in hierarchy order.</summary>
    public Transform[] GetAllNextGameObjectTransforms() =>
        SceneObject.GetComponentsInChildren<Transform>().Where(child => child.Parent == Transform).ToArray();

    public void MoveToNext() => MoveIndex(1);

    public void MoveToPrevious() => MoveIndex(-1);

    public void MoveIndex(int moveAbout)
    {
        if (languageListElements.Length == 0)
        {
            InitListElements();
            if (languageListElements.Length == 0)
            {
                return;
            }
        }

        // The centred entry may have changed other than through this class, so the index is read
        // again rather than trusted from the last move.
        UpdateCurrentSelected();
        var count = languageListElements.Length;
        // The second modulo is needed because C# keeps the sign of a negative remainder: with 5
        // entries, going back from 0 gives -1, then 4, and going on from 4 gives 5, then 0.
        currentSelected = ((currentSelected + moveAbout) % count + count) % count;
        centerOnChild?.CenterOn(languageListElements[currentSelected]);
    }

    public void UpdateCurrentSelected()
    {
        // With no centring component or nothing centred, the previous index stays and the move
        // counts from there.
        if (centerOnChild?.CenteredObject is not { } centred)
        {
            GameLog.Warning("Failed to update currentSelected: languageListElements.Length = " + languageListElements.Length);
            return;
        }

        currentSelected = GetCurrentSelectedId(centred.Transform);
    }

    public int GetCurrentSelectedId(Transform currentSelectedTransform)
    {
        var index = Array.IndexOf(languageListElements, currentSelectedTransform);
        // A transform missing from the cached list counts as the first entry, so the next step on
        // leads to index 1.
        return index < 0 ? 0 : index;
    }
}
