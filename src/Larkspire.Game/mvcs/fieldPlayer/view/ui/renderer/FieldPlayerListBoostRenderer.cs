using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inventory.config;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.inventory.view.ui.renderer;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;

/// <summary>
/// A row's boost: the running one, or for an own player without one the button that opens the inventory on the
/// boosts. Sorts players with a boost first.
/// </summary>
public class FieldPlayerListBoostRenderer : Behaviour, IRenderer<FieldPlayerVO?>, IComparer<FieldPlayerVO?>, IInjectableListElement
{
    public SceneObject? buttonContainer;
    public FieldPlayerBoostRenderer? boostRenderer;
    public readonly List<InventoryItemType> itemTypes = [InventoryItemType.experienceBoost, InventoryItemType.strengthBoost, InventoryItemType.playstyleModifier];

    private FieldPlayerVO? _data;

    [Inject]
    public OpenInventoryListSignal? OpenInventoryListSignal { get; set; }

    [Inject]
    public ClubVO? MyClub { get; set; }

    public FieldPlayerVO? Data
    {
        get => _data;
        set
        {
            _data = value;
            var boost = FieldPlayerUtil.GetActiveBoost(value);
            if (Exists(buttonContainer))
            {
                buttonContainer.SetActive(boost?.item is null && value?.club is not null && ReferenceEquals(value.club, MyClub));
            }

            if (Exists(boostRenderer))
            {
                boostRenderer.Data = boost;
                boostRenderer.FinishedCallback = OnBoostRendererFinished;
            }
        }
    }

    protected override void OnCreate()
    {
        if (buttonContainer is null || boostRenderer is null)
        {
            throw new InvalidOperationException("The boost column needs its button container and its boost renderer.");
        }
    }

    public void AddBoost() => OpenInventoryListSignal?.Dispatch(new InventoryMenuConfiguration(itemTypes, SpawnDirection.Right));

    /// <summary>The boost ran out: the add button may come back.</summary>
    public void OnBoostRendererFinished() => Data = _data;

    /// <summary>Players with a boost, running or not, first; equal when both or neither have one.</summary>
    public int Compare(FieldPlayerVO? x, FieldPlayerVO? y) => HasBoost(y).CompareTo(HasBoost(x));

    private static bool HasBoost(FieldPlayerVO? player) => player is not null && (player.experienceBoost is not null || player.strengthBoost is not null);
}
