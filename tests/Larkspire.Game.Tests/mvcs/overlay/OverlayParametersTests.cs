/*
 * Checks the plain data carried by overlay requests. One theory runs over a table of parameter
 * classes and compares each with its template path and data type, creating the instance by
 * reflection. The other tests cover the club setup callback and the text form of a failed
 * purchase's poll, which reads its product through a small store stub. No scene, queue or engine
 * frame is involved.
 */
using com.quorvane.larkspire.mvcs.achievements.model.vo;
using com.quorvane.larkspire.mvcs.dailyLoginBonus.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.login.model.vo;
using com.quorvane.larkspire.mvcs.overlay.model.vo;
using com.quorvane.larkspire.mvcs.overlay.parameter.api;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.seasonSummary.model.vo;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.mvcs.trainingsCamp.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using Larkspire.Platform.Store;

namespace Larkspire.Game.Tests.mvcs.overlay;

public sealed class OverlayParametersTests
{
    /// <summary>
    /// Each row gives the class, its template path and its data type, in the order of the theory's
    /// arguments. The path can't be worked out from the class name: ClubSetupOverlayParameter, for
    /// one, uses CustomizeClubContextOverlay. A new parameter class needs its own row to be
    /// covered.
    /// </summary>
    public static TheoryData<Type, string, Type> Parameters => new()
    {
        { typeof(AchievementOverlayParameter), "Prefabs/Overlays/AchievementOverlay", typeof(AchievementVO) },
        { typeof(ClubSetupOverlayParameter), "Prefabs/Overlays/CustomizeClubContextOverlay", typeof(ClubSetupDataVO) },
        { typeof(DailyLoginOverlayParameter), "Prefabs/Overlays/DailyLoginOverlay", typeof(DailyLoginBonusInstanceVO) },
        { typeof(FieldPlayerLevelUpOverlayParameter), "Prefabs/Overlays/FieldPlayerLevelUpOverlay", typeof(FieldPlayerLevelUpVO) },
        { typeof(FieldPlayerSignedOverlayParameter), "Prefabs/Overlays/FieldPlayerSignedOverlay", typeof(FieldPlayerVO) },
        { typeof(IntroductionOverlayParameter), "Prefabs/Overlays/IntroductionOverlay", typeof(TutorialStepVO) },
        { typeof(ManagerLevelUpOverlayParameter), "Prefabs/Overlays/ManagerLevelUpOverlay", typeof(ManagerLevelUpVO) },
        { typeof(NameInputOverlayParameter), "Prefabs/Overlays/NameInputOverlay", typeof(PlayerVO) },
        { typeof(PollOverlayParameters), "Prefabs/Overlays/PollOverlay", typeof(PollVO) },
        { typeof(SeasonSummaryOverlayParameter), "Prefabs/Overlays/SeasonSummaryOverlay", typeof(SeasonSummaryVO) },
        { typeof(SpecialOfferOverlayParameter), "Prefabs/Overlays/SpecialOfferOverlay", typeof(ProductVO) },
        { typeof(TrainingCampOverlayParameter), "Prefabs/Overlays/TrainingCampOverlay", typeof(TrainingsCampVO) },
        { typeof(TutorialFinalRewardOverplayParameter), "Prefabs/Overlays/TutorialFinishedOverlay", typeof(TutorialInstanceVO) },
    };

    [Theory]
    [MemberData(nameof(Parameters))]
    public void EachParameterNamesItsTemplateAndDataTypeAndStartsEmpty(Type parameterClass, string path, Type dataType)
    {
        // Needs a public constructor without arguments; a class lacking one fails here with an
        // exception instead of an assertion.
        var parameter = (IOverlayParameter)Activator.CreateInstance(parameterClass)!;

        Assert.Equal(path, parameter.OverlayPrefabName);
        // The data type is known only at run time, so the generic interface is closed over it by
        // reflection. A class built on another data type fails here even when its path is right.
        Assert.True(typeof(IOverlayParameter<>).MakeGenericType(dataType).IsInstanceOfType(parameter));
        Assert.Equal((0f, null, null), (parameter.openDelay, parameter.OverlayInstance, parameter.OnOverlayOpenedCallback));
        // The non-generic interface is all the test has at compile time, so the data is read by
        // property name. The object type argument only satisfies nameof, which yields
        // OverlayDataVO whatever the argument is. A null result also relies on the data types
        // being reference types.
        Assert.Null(parameterClass.GetProperty(nameof(IOverlayParameter<object>.OverlayDataVO))!.GetValue(parameter));
    }

    [Fact]
    public void TheClubSetupParameterCarriesItsCompletionCallback()
    {
        ClubSetupDataVO? finished = null;
        var setup = new ClubSetupDataVO { clubName = "Kept United" };
        var parameter = new ClubSetupOverlayParameter { OverlayDataVO = setup, ClubSetupCompleted = s => finished = s };

        // The test plays the overlay's part and calls the callback itself, so this proves that the
        // parameter keeps the delegate and passes the same setup object through, not when the game
        // calls it.
        parameter.ClubSetupCompleted!(setup);

        Assert.Same(setup, finished);
    }

    /// <summary>
    /// The text is the literal word name, the store id and the reason, joined by colons. In the
    /// second row a null id means that the poll has no product at all, which gives
    /// name:null:PaymentDeclined.
    /// </summary>
    [Theory]
    [InlineData("com.larkspire.gems.small", PurchaseFailureReason.UserCancelled, "name:com.larkspire.gems.small:UserCancelled")]
    [InlineData(null, PurchaseFailureReason.PaymentDeclined, "name:null:PaymentDeclined")]
    public void APollsTextFormHasTheProductsStoreIdOrNullAndTheReasonButNotItsName(string? storeId, PurchaseFailureReason reason, string expected)
    {
        var poll = new PollVO
        {
            product = storeId is null ? null : new Product(storeId),
            reason = reason,
            name = PollVO.PURCHASE_FAILED_NAME,
            stageLocas = PollVO.PurchaseFailedStages,
        };

        Assert.Equal(expected, poll.ToString());
    }

    /// <summary>
    /// Serves as both the product and its definition, so one object answers the whole path from the
    /// poll to the store id.
    /// </summary>
    private sealed class Product(string storeId) : IStoreProduct, IStoreProductDefinition
    {
        public IStoreProductDefinition Definition => this;

        /// <summary>
        /// Differs from StoreSpecificId, so a text form built from this id would fail the first
        /// row.
        /// </summary>
        public string Id => "gems_small";

        public string StoreSpecificId => storeId;

        public bool AvailableToPurchase => true;

        /// <summary>
        /// Throws so that a text form which starts reading prices or titles fails at once.
        /// </summary>
        public IStoreProductMetadata Metadata => throw new NotSupportedException();

        public string? TransactionId => null;

        public bool HasReceipt => false;

        public string? Receipt => null;
    }
}
