/*
 * Checks that the shipped localization table holds the texts of the sold dialog and the
 * negotiation questions. The constructor loads the table for each test case, and the case then
 * selects one language before it reads any text.
 */
using com.quorvane.larkspire.mvcs.transfer.controller;
using com.quorvane.larkspire.mvcs.transfer.util;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.transfer;

/// <summary>The shipped texts of the sold dialog and of both questions how to end a negotiation, in every shipped language.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class TransferTextsTests : LocalizationFixture
{
    public TransferTextsTests() => Assert.True(Localization.LoadCSV(File.ReadAllBytes(Path.Combine(ShippedFolder, "Localization.csv")), false));

    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    public void TheDialogTextsExist(string language)
    {
        Localization.language = language;
        string[] keys =
        [
            FieldPlayerSoldCommand.HEADLINE_KEY, FieldPlayerSoldCommand.BODY_KEY, NegotiationUtil.CONFIRM_HEADLINE, NegotiationUtil.CONFIRM_BODY,
            NegotiationUtil.UNSELLABLE_HEADLINE, NegotiationUtil.UNSELLABLE_BODY, NegotiationUtil.YES, NegotiationUtil.NO,
        ];

        // Fails on a key that is missing or whose text is blank, so one assertion covers the whole
        // list.
        Assert.DoesNotContain(keys, key => !Localization.Exists(key) || string.IsNullOrWhiteSpace(Localization.Get(key)));
        // Proves that the body still has a place for the name; a translation that lost it would
        // pass the check above.
        Assert.Contains("Ada Listed", Localization.Format(FieldPlayerSoldCommand.BODY_KEY, "Ada Listed"));
    }
}
