/*
 * Checks that the backend's booking reasons and the game's localization table agree. Reflection
 * collects the reason constants from the backend assembly, then the CSV in the test's output
 * folder is loaded and each reason is looked up under the renderer's prefix in English and German.
 * Localization is static state, so the test resets it before loading and again when it ends.
 */
using System.Reflection;
using Larkspire.LocalBackend.Modules;
using com.quorvane.larkspire.mvcs.budget.view.ui.renderer;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.budget;

/// <summary>Every reason the backend books a budget transaction under has its history text, in both languages.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class BudgetReasonTextsTests
{
    [Fact]
    public void EveryBookingReasonOfTheBackendHasItsHistoryText()
    {
        // The scan goes by naming: a string constant counts when its name ends in "Reason" and its
        // type lies under the modules namespace, so one named otherwise goes unchecked.
        var reasons = typeof(FeatureModules).Assembly.GetTypes()
            .SelectMany(type => type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
            .Where(field => field is { IsLiteral: true } && field.FieldType == typeof(string) && field.Name.EndsWith("Reason", StringComparison.Ordinal)
                && field.DeclaringType!.Namespace!.StartsWith("Larkspire.LocalBackend.Modules", StringComparison.Ordinal))
            .Select(field => (string)field.GetRawConstantValue()!)
            .Distinct(StringComparer.Ordinal)
            .ToList();
        // Guards against a scan that finds nothing, since Assert.All passes on an empty list.
        Assert.Contains("fieldplayer_transfer", reasons);

        Localization.ResetForTests();
        Localization.LoadCSV(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "localization", "Localization.csv")), false);
        try
        {
            foreach (var language in new[] { "English", "German" })
            {
                Localization.language = language;
                Assert.All(reasons, reason =>
                {
                    var key = BudgetTransactionReasonRenderer.Prefix + reason;
                    // A text equal to its own key counts as missing.
                    Assert.True(Localization.Exists(key) && Localization.Get(key) != key, $"{key} has no {language} text");
                });
            }
        }
        finally
        {
            Localization.ResetForTests();
        }
    }
}
