/*
 * Checks how the asking price dialog turns its slider into a claim, and how the transfer rules
 * loaded at login reach it. The constructor assembles a dialog by hand from a slider and labels;
 * each test shows it for a player, moves the slider and reads amounts, labels and warning variant.
 * The claim runs in a straight line between the market value times the lower and the upper factor
 * of the range. That range sits in the static OfferRangeUtil.transferConfiguration, so it is set
 * to defaults before and after each test.
 */
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.squad.view.ui;
using com.quorvane.larkspire.mvcs.transfer.controller;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.service.api;
using com.quorvane.larkspire.mvcs.transfer.util;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.mvcs.common.controller;
using Larkspire.Game.Tests.mvcs.transfer;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.squad;

/// <summary>The asking price dialog over the default claim range of 0.75 to 1.25 of the market value.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class UiModalClaimInputTests : IDisposable
{
    private readonly UiScene scene = new();
    private readonly UiModalClaimInput dialog;
    private readonly CurrencyFormatter formatter = new();

    public UiModalClaimInputTests()
    {
        Localization.ResetForTests();
        OfferRangeUtil.transferConfiguration = new TransferPropertyVO();
        // The dialog's fields are filled with new widgets under its own object, in place of those
        // a template would supply. They have to be there before ShowNotification writes to them.
        dialog = scene.Add<UiModalClaimInput>("Claim");
        dialog.slider = scene.Add<UiSlider>("Slider", dialog.SceneObject);
        dialog.min = scene.Add<UiLabel>("Min", dialog.SceneObject);
        dialog.max = scene.Add<UiLabel>("Max", dialog.SceneObject);
        dialog.marketValue = scene.Add<UiLabel>("MarketValue", dialog.SceneObject);
        dialog.warning = scene.Add<UiLabel>("Warning", dialog.SceneObject);
        dialog.currentValue = scene.Add<UiLabel>("Current", dialog.SceneObject);
    }

    public void Dispose()
    {
        // The login test leaves its own rules in this static; without the reset, later tests would
        // reckon with a range of 0.5 to 2.
        OfferRangeUtil.transferConfiguration = new TransferPropertyVO();
        Localization.ResetForTests();
        scene.Dispose();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheLoginStepHandsTheLoadedRulesToTheClaimDialogAndAFailedLoadStopsTheStartUpWithTheDefaults(bool loads)
    {
        var rules = new TransferPropertyVO { claimRangeMin = 0.5f, claimRangeMax = 2f };
        var configuration = new ConfigurationModel();
        var rig = new StepRig();
        rig.Injection.Bind<IConfigurationModel>().ToValue(configuration);
        // Null rules play the failed load. The journal step is bound behind the load in the same
        // sequence, so an empty journal shows that the failure stopped the sequence.
        rig.Injection.Bind<ITransferService>().ToValue(new ScriptedTransferService { Rules = loads ? rules : null });
        rig.Commands.Bind<StepSignal>().To<LoadTransferPropertiesCommand>().To<JournalStep>().InSequence();

        rig.Dispatch<StepSignal>();
        // Shown only after the step has run, so the dialog works with whatever range the step left
        // behind.
        dialog.ShowNotification("message", "headline", new FieldPlayerVO { marketValue = 10_000_000 });
        dialog.slider!.Value = 1f;

        Assert.Equal(loads ? ["next step"] : [], rig.Journal);
        Assert.Equal(loads ? rules : null, configuration.TransferConfiguration);
        Assert.Equal(loads, ReferenceEquals(rules, OfferRangeUtil.transferConfiguration));
        // For 10,000,000 the loaded factors 0.5 and 2 give 5,000,000 to 20,000,000. After a failed
        // load the defaults stay in force and give 7,500,000 to 12,500,000.
        Assert.Equal(formatter.Format(loads ? 5_000_000f : 7_500_000f), dialog.min!.Text);
        Assert.Equal(loads ? 20_000_000L : 12_500_000L, dialog.ClaimValue());
    }

    [Fact]
    public void TheSliderStartsAtTheMarketValueInTheMiddleOfTheRangeAndTheEndsShowTheRange()
    {
        dialog.ShowNotification("message", "headline", new FieldPlayerVO { marketValue = 10_000_000 });

        // The market value is factor 1, and (1 - 0.75) / (1.25 - 0.75) = 0.5. It is the middle
        // only because the default range is symmetric around 1.
        Assert.Equal(0.5f, dialog.slider!.Value);
        Assert.Equal(formatter.Format(10_000_000L), dialog.marketValue!.Text);
        Assert.Equal(formatter.Format(7_500_000f), dialog.min!.Text);
        Assert.Equal(formatter.Format(12_500_000f), dialog.max!.Text);
        Assert.Equal(10_000_000L, dialog.ClaimValue());
        Assert.Equal("10000000", dialog.GetInput());
        Assert.Equal(2, dialog.locaIndex);
    }

    // Slider value, the claim shown, the warning variant.
    [Theory]
    [InlineData(0f, 7_500_000L, 0)]
    [InlineData(0.79f, 11_450_000L, 3)]
    [InlineData(1f, 12_500_000L, 4)]
    public void MovingTheSliderShowsTheClaimAndItsWarningVariant(float value, long claim, int variant)
    {
        // The range is 5,000,000 wide here, so 0.79 gives 7,500,000 + 3,950,000 = 11,450,000.
        dialog.ShowNotification("message", "headline", new FieldPlayerVO { marketValue = 10_000_000 });

        dialog.slider!.Value = value;

        Assert.Equal(claim, dialog.ClaimValue());
        Assert.Equal(formatter.Format(dialog.CurrentClaim()), dialog.currentValue!.Text);
        Assert.Equal(variant, dialog.locaIndex);
        // A text missing from the localization comes back as null, and the label is then expected
        // to show the key itself.
        Assert.Equal(Localization.Get(UiModalClaimInput.WarningKeyPrefix + variant) ?? UiModalClaimInput.WarningKeyPrefix + variant, dialog.warning!.Text);
    }

    [Fact]
    public void TheWarningIsSetOnlyWhenItsVariantChanges()
    {
        dialog.ShowNotification("message", "headline", new FieldPlayerVO { marketValue = 10_000_000 });
        // A marker text reveals whether the dialog writes the label. 0.55 stays in variant 2,
        // where the slider started, so the marker survives; 0.61 is in another variant and
        // overwrites it.
        dialog.warning!.Text = "kept";

        dialog.slider!.Value = 0.55f;

        Assert.Equal("kept", dialog.warning.Text);
        dialog.slider.Value = 0.61f;
        Assert.NotEqual("kept", dialog.warning.Text);
    }

    /// <summary>
    /// With a market value of 2 the ends are 2.5 and 1.5, and both must become 2. Rounding halves
    /// up would give 3 at the upper end, and cutting off would give 1 at the lower, so the two
    /// cases together pin rounding to even.
    /// </summary>
    [Fact]
    public void AClaimOfHalfAUnitRoundsToTheEvenAmount()
    {
        dialog.ShowNotification("message", "headline", new FieldPlayerVO { marketValue = 2 });

        dialog.slider!.Value = 1f;

        Assert.Equal(2.5f, dialog.CurrentClaim());
        Assert.Equal(2L, dialog.ClaimValue());
        dialog.slider.Value = 0f;
        Assert.Equal(1.5f, dialog.CurrentClaim());
        Assert.Equal(2L, dialog.ClaimValue());
    }

    [Fact]
    public void AnythingButAPlayerIsATypeError()
    {
        Assert.Throws<InvalidCastException>(() => dialog.ShowNotification("message", "headline", "player"));
        // A plain C# reference cast would let null through, so this holds the dialog to refusing
        // null with the same exception as a wrong type.
        Assert.Throws<InvalidCastException>(() => dialog.ShowNotification("message", "headline", null));
    }
}
