using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.sponsoring.model.vo;
using com.quorvane.larkspire.mvcs.sponsoring.view.ui.renderer;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.sponsoring.view;

/// <summary>
/// The catalogue side by side. A pick switches every collider of the list off, so one showing of the screen takes
/// one pick; the screen stays cached, so each new showing switches them on again.
/// </summary>
public class SponsoringListView : StaticListView<SponsorshipVO>
{
    public SponsorshipSelectedSignal? listElementSelectedSignal;
    public readonly Signal<SponsorshipVO> selectedSignal = new();

    public bool IsPickable => GetComponentsInChildren<BoxCollider>(true).All(collider => collider.Enabled);

    protected override void Start()
    {
        base.Start();
        listElementSelectedSignal = list?.GetSignal<SponsorshipSelectedSignal, SponsorshipVO>();
        listElementSelectedSignal?.AddListener(Forward);
        selectedSignal.AddListener(OnSelected);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetColliders(true);
    }

    protected override void OnDestroy()
    {
        listElementSelectedSignal?.RemoveListener(Forward);
        selectedSignal.RemoveListener(OnSelected);
        base.OnDestroy();
    }

    private void Forward(SponsorshipVO sponsorship) => selectedSignal.Dispatch(sponsorship);

    private void OnSelected(SponsorshipVO sponsorship) => SetColliders(false);

    private void SetColliders(bool enabled)
    {
        foreach (var collider in GetComponentsInChildren<BoxCollider>(true))
        {
            collider.Enabled = enabled;
        }
    }
}
