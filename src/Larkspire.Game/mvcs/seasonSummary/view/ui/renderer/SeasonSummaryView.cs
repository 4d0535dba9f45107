using System.Globalization;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.seasonSummary.model.vo;
using com.quorvane.larkspire.util.ngui;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.seasonSummary.view.ui.renderer;

/// <summary>
/// The club's rewards of a summary: the booster pack and the ranking points once it is calculated, and one button
/// that collects while the rewards are open and closes otherwise. A tap on collect switches the button to close
/// first, so a second tap collects nothing.
/// </summary>
public class SeasonSummaryView : View, IRenderer<SeasonSummaryVO?>
{
    public const string CollectKey = "live_match_collect_reward";
    public const string CloseKey = "general_close";

    public UiLabel? rankingPointsLabel;
    public UiTexture? boosterPackSprite;
    public Texture? boosterPackSilver;
    public Texture? boosterPackGold;
    public Texture? boosterPackBlack;
    public UiButton? closeButton;
    public UIExtendedLocalize? closeButtonLabel;

    private SeasonSummaryVO? data;
    private UiEventDelegate? collectHandler;

    public Signal<SeasonSummaryVO> collectSignal { get; } = new();

    public SeasonSummaryVO? Data
    {
        get => data;
        set
        {
            data = value;
            Render();
        }
    }

    /// <summary>Calculated and with club rewards.</summary>
    public static bool IsActive(SeasonSummaryVO? summary) => summary is { calculated: not null, clubSummary: not null };

    public static bool IsCollected(SeasonSummaryVO? summary) => IsActive(summary) && summary!.clubSummary.rewardsCollected;

    /// <summary>Ranking points as shown: rounded to the nearest integer, halves to even.</summary>
    public static string FormatPoints(float points) =>
        ((long)Math.Round(points, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture);

    protected override void OnCreate()
    {
        collectHandler = new UiEventDelegate(OnCollect);
        base.OnCreate();
        Render();
    }

    private void Render()
    {
        var active = IsActive(data);
        RenderPack(active ? data!.clubSummary.boosterPack : null);
        if (EngineObject.Exists(rankingPointsLabel))
        {
            rankingPointsLabel.SceneObject.SetActive(active);
            if (active)
            {
                rankingPointsLabel.Text = FormatPoints(data!.clubSummary.rankingPoints);
            }
        }

        SetCollectMode(active && !IsCollected(data));
    }

    // An active summary without a pack hides the picture instead of reading the type of nothing.
    private void RenderPack(BoosterPackVO? pack)
    {
        if (!EngineObject.Exists(boosterPackSprite))
        {
            return;
        }

        boosterPackSprite.SceneObject.SetActive(pack is not null);
        if (pack is null)
        {
            return;
        }

        var texture = pack.type switch
        {
            BoosterPackType.default_silver => boosterPackSilver,
            BoosterPackType.default_gold => boosterPackGold,
            BoosterPackType.default_black => boosterPackBlack,
            _ => null,
        };
        if (texture is not null)
        {
            boosterPackSprite.MainTexture = texture;
        }
    }

    private void SetCollectMode(bool collect)
    {
        if (closeButton is not null && collectHandler is not null)
        {
            closeButton.OnClick.Remove(collectHandler);
            if (collect)
            {
                closeButton.OnClick.Add(collectHandler);
            }
        }

        if (EngineObject.Exists(closeButtonLabel))
        {
            closeButtonLabel.Localize(collect ? CollectKey : CloseKey);
        }
    }

    private void OnCollect()
    {
        if (!IsActive(data) || IsCollected(data))
        {
            return;
        }

        SetCollectMode(false);
        collectSignal.Dispatch(data!);
    }
}
