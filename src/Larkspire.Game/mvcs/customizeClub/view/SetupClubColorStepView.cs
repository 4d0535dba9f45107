using com.quorvane.larkspire.mvcs.config.customizeClub.view.renderer;
using com.quorvane.larkspire.mvcs.customizeClub.vo;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.customizeClub.view;

/// <summary>
/// The colour step: a carousel of prepared colour sets. Every centred tile updates the setup at once, so the
/// stadium behind shows it; confirming takes the centred tile's set.
/// </summary>
public class SetupClubColorStepView : AbstractCustomizeClubStepView<ClubSetupColorVO>
{
    public UiCenterOnChild? centerOnChild;

    public SceneObject? _centeredObject;

    public override void Validate()
    {
        if (Centered() is { } set)
        {
            validationSignal.Dispatch(set);
        }
    }

    public void Previous() => centerOnChild?.Step(-1);

    public void Next() => centerOnChild?.Step(1);

    /// <summary>Handles a centred tile as the carousel reports it.</summary>
    public void OnCenter(SceneObject tile)
    {
        _centeredObject = tile;
        if (Centered() is { } set)
        {
            updatedSignal.Dispatch(set);
        }
    }

    protected override void Start()
    {
        base.Start();
        if (!Exists(centerOnChild))
        {
            return;
        }

        centerOnChild.OnCenter.Add(OnCenter);
        if (centerOnChild.Transform.ChildCount > 0)
        {
            centerOnChild.CenterOn(centerOnChild.Transform.GetChild(0));
        }
    }

    protected override void OnDestroy()
    {
        if (Exists(centerOnChild))
        {
            centerOnChild.OnCenter.Remove(OnCenter);
        }

        base.OnDestroy();
    }

    private ClubSetupColorVO? Centered()
    {
        if (!Exists(_centeredObject) || _centeredObject.GetComponent<ClubSetupColorRenderer>() is not { } tile)
        {
            return null;
        }

        tile.Refresh();
        return tile.Data;
    }
}
