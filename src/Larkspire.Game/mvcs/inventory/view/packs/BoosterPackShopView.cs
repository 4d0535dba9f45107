using System.Globalization;
using System.Numerics;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.inventory.util;
using com.quorvane.larkspire.mvcs.inventory.view.ui.packs;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.inventory.view.packs;

/// <summary>
/// The pack shop: a slider chooses 1 to 10 packs of the offered pack, shown as a row of pack models with the bonus
/// packs in their places, the amount and the total price; the buy button buys the chosen amount. The models come
/// from a pool of ten, so moving the slider builds no mesh or material.
/// </summary>
public class BoosterPackShopView : View, IRenderer<BoosterPackVO?>
{
    public const int MIN_PACKS = 1;
    public const int MAX_PACKS = 10;
    public const int DEFAULT_PACKS = 5;
    public const float StartValue = 0.54f;
    public const string AmountKey = "shop_currencypacks_packs_amount";
    public const string PriceKey = "shop_currencypacks_packs_price";
    public const float ModelScale = 700f;
    public const float ModelStep = -450f;

    public UiSlider? slider;
    public UiLabel? amountLabel;
    public UiLabel? pricePrefixLabel;
    public UiLabel? priceLabel;
    public SceneObject? openContext;
    public UiButton? buyButton;
    public SceneObject? boosterPackPrefab;
    public Transform? boosterPackCreationRoot;
    public bool worldCupModeOn;

    private readonly List<SceneObject> pool = [];
    private BoosterPackVO? data;
    private bool hidden;
    private bool started;
    private bool shownBeforeStart;

    public Signal<BoosterPackVO, int> BuySignal { get; } = new();

    public List<SceneObject> createdBoosterPacks { get; private set; } = [];

    public BoosterPackVO? Data
    {
        get => data;
        set
        {
            data = value;
            Render();
        }
    }

    /// <summary>How many pack models were ever made for this screen: ten at most.</summary>
    public int PooledModelCount => pool.Count;

    protected override void Start()
    {
        base.Start();
        if (Exists(slider))
        {
            slider.NumberOfSteps = 0;
            slider.OnChange.Add(Render);
            slider.Set(StartValue, true);
        }

        // A pack set before the slider started has no row yet.
        Render();

        // Hidden until the screen has appeared, unless its change has ended already before this first frame.
        started = true;
        HideBoosterPacks(!shownBeforeStart);
    }

    protected override void OnDestroy()
    {
        if (Exists(slider))
        {
            slider.OnChange.Clear();
        }

        base.OnDestroy();
    }

    /// <summary>The chosen amount: the slider's value over the nine steps from one to ten packs.</summary>
    public int GetValue() => AmountFor(Exists(slider) ? slider.Value : StartValue);

    public static int AmountFor(float value) => (int)MathF.Floor(value * (MAX_PACKS - MIN_PACKS) + MIN_PACKS);

    public void SetSlider(int amount)
    {
        if (Exists(slider))
        {
            slider.Set((amount - MIN_PACKS) / (float)(MAX_PACKS - MIN_PACKS), true);
        }
    }

    public void Render()
    {
        if (data is null)
        {
            return;
        }

        DeleteAllCreatedBoosterPacks();
        var packs = InventoryUtil.ShopRow(data, GetValue());
        ShowAmount(packs);
        for (var i = 0; i < packs.Count; i++)
        {
            if (Model(i) is not { } model)
            {
                break;
            }

            var width = BoosterPackModel.ColliderWidth(model);
            model.Transform.LocalScale = Vector3.One * ModelScale;
            model.Transform.LocalPosition = new Vector3((4.5f - i) * width * ModelStep, -20f, -i);
            model.Transform.LocalEulerAngles = new Vector3(90f, 0f, 2.5f);
            if (model.GetComponentInChildren<BoosterPackRenderer>(true) is { } renderer)
            {
                renderer.worldCupModeOn = worldCupModeOn;
                renderer.DisableAmountLabel();
                renderer.Data = packs[i];
            }

            model.SetActive(!hidden);
            createdBoosterPacks.Add(model);
        }
    }

    public void ShowAmount(List<BoosterPackVO> packs)
    {
        if (Exists(amountLabel))
        {
            amountLabel.Text = Localization.Format(AmountKey, packs.Count).ToUpper(CultureInfo.CurrentCulture);
        }

        if (Exists(pricePrefixLabel))
        {
            pricePrefixLabel.Text = Localization.Format(PriceKey, "").TrimEnd();
        }

        if (Exists(priceLabel) && data is not null)
        {
            priceLabel.Text = unchecked(packs.Count * data.currency2).ToString(CultureInfo.InvariantCulture);
        }
    }

    public void HideBoosterPacks(bool hide)
    {
        shownBeforeStart = !started && !hide;
        hidden = hide;
        foreach (var model in createdBoosterPacks)
        {
            if (Exists(model))
            {
                model.SetActive(!hide);
            }
        }
    }

    /// <summary>Takes the models of the last render back into the pool.</summary>
    public void DeleteAllCreatedBoosterPacks()
    {
        foreach (var model in createdBoosterPacks)
        {
            if (Exists(model))
            {
                model.SetActive(false);
            }
        }

        createdBoosterPacks = [];
    }

    public void OnBuyButtonClicked()
    {
        if (data is null)
        {
            return;
        }

        EnableBuyButton(false);
        BuySignal.Dispatch(data, GetValue());
    }

    public void EnableBuyButton(bool enable)
    {
        if (Exists(buyButton))
        {
            buyButton.IsEnabled = enable;
        }
    }

    // The i-th model of the pool, made on first need: a static copy of the pack template without its drag parts.
    private SceneObject? Model(int index)
    {
        while (pool.Count <= index && pool.Count < MAX_PACKS)
        {
            boosterPackCreationRoot = Exists(boosterPackCreationRoot) ? boosterPackCreationRoot : BoosterPackStage.Of(this)?.CreationRoot;
            if (!Exists(boosterPackPrefab) || !Exists(boosterPackCreationRoot))
            {
                return null;
            }

            var model = Instantiate(boosterPackPrefab, boosterPackCreationRoot, false);
            model.Name = "BoosterPack" + pool.Count.ToString(CultureInfo.InvariantCulture);
            foreach (var part in new Behaviour?[]
            {
                model.GetComponent<UiDragScrollView>(), model.GetComponent<ScriptedAnimationUp>(), model.GetComponent<ScriptedAnimationDown>(),
                model.GetComponent<UIBoosterPackDragNDrop>(),
            })
            {
                if (part is not null)
                {
                    DestroyImmediate(part);
                }
            }

            if (model.GetComponent<BoxCollider>() is { } collider)
            {
                collider.Enabled = false;
            }

            model.SetActive(false);
            pool.Add(model);
        }

        return index < pool.Count ? pool[index] : null;
    }
}
