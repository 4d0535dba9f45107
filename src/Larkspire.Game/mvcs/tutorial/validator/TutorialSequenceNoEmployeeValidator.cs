/*
 * Checks a single staff category, fixed when the validator is made. The coins are tested first, so
 * a player who lacks them gets that message even if the post is already filled. Only then is the
 * employee model asked for someone in the category.
 */
using com.quorvane.larkspire.mvcs.staff.model.api;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tutorial.validator;

/// <summary>One validator per staff category: the sequence that hires that employee needs the coins and no such employee.</summary>
public class TutorialSequenceNoEmployeeValidator(IInjectionBinder injectionBinder, EmployeeCategory categoryCode)
    : AbstractTutorialSequenceValidator(injectionBinder)
{
    public EmployeeCategory categoryCode { get; } = categoryCode;

    /// <summary>
    /// A category not listed costs 0, so even a missing player, whose balance counts as 0, passes
    /// the coin test.
    /// </summary>
    public static long RequiredCoins(EmployeeCategory category) => category switch
    {
        EmployeeCategory.coach => 100,
        EmployeeCategory.coCoach => 50,
        EmployeeCategory.scout => 200,
        EmployeeCategory.analyst => 100,
        _ => 0,
    };

    public override void Validate(Action<string?, string?> callback)
    {
        if ((MyPlayer?.currency2 ?? 0) < RequiredCoins(categoryCode))
        {
            Answer(callback, "dialog_headline_not_enough_currency2_for_tutorial", "dialog_message_not_enough_currency2_skip_tutorial_decision");
            return;
        }

        if (InjectionBinder.GetInstance<IEmployeeInstanceModel>().GetByCategory(categoryCode) == null)
        {
            callback(null, null);
            return;
        }

        // The enum name is part of the key: coach gives "dialog_message_you_already_have_coach",
        // plus "_decision" for the question. Renaming an enum member changes the texts looked up.
        var key = "dialog_message_you_already_have_" + categoryCode;
        Answer(callback, key, key + "_decision");
    }
}
