using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.relationship.config;
using com.quorvane.larkspire.mvcs.relationship.model.api;
using com.quorvane.larkspire.mvcs.relationship.model.vo;
using com.quorvane.larkspire.mvcs.relationship.view.ui;
using com.quorvane.larkspire.mvcs.rendering.service.api;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.relationship.view;

/// <summary>
/// Lists the own club's active relationships, with the shared portrait cache for its rows. It refreshes when a
/// relationship is created or the list is shown again, not when one is switched active or inactive.
/// </summary>
public class RelationshipListMediator : Mediator
{
    [Inject]
    public RelationshipListView view { get; set; } = null!;

    [Inject]
    public IRelationshipModel relationshipModel { get; set; } = null!;

    [Inject]
    public RelationshipCreatedSignal RelationshipCreatedSignal { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public IAssetCache<string, Texture> TextureCache { get; set; } = null!;

    public bool registed;

    public override void OnRegister()
    {
        if (view.InjectionBinder is { } binder)
        {
            binder.Unbind<IAssetCache<string, Texture>>();
            binder.Bind<IAssetCache<string, Texture>>().ToValue(TextureCache);
        }

        RelationshipCreatedSignal.AddListener(OnRelationshipCreated);
        Show();
        registed = true;
    }

    public override void OnRemove() => RelationshipCreatedSignal.RemoveListener(OnRelationshipCreated);

    protected override void OnEnable()
    {
        if (registed)
        {
            Show();
        }
    }

    // Listeners hear the signal before its command has stored the relationship, so a new active one of the own
    // club is listed even when the model does not hold it yet.
    private void OnRelationshipCreated(RelationshipVO relationship)
    {
        if (!registed)
        {
            return;
        }

        var shown = Active();
        if (!relationship.isInactive && clubModel.MyClub?.id is { } clubId && clubId.Equals(relationship.club?.id) && !shown.Contains(relationship))
        {
            shown.Add(relationship);
        }

        view.Data = shown;
    }

    private void Show() => view.Data = Active();

    private List<RelationshipVO> Active() => relationshipModel.GetActiveByClubId(clubModel.MyClub?.id);
}
