using System.Globalization;

namespace com.quorvane.larkspire.mvcs.tutorial.model.vo;

/// <summary>One step of a tutorial; its id is the step's name. The observer named here finishes it.</summary>
public class TutorialStepVO : AbstractTutorialStepVO<TutorialStepVO, TutorialVO>
{
    public TutorialObserverConfigurationVO? observerConfiguration;

    /// <summary>The step's own character, else its sequence's; none when the step shows no character.</summary>
    public override string? CharacterName
    {
        get
        {
            if (!showCharacter)
            {
                return null;
            }

            return string.IsNullOrEmpty(characterName) ? tutorial?.sequence?.character : characterName;
        }
        set => characterName = value;
    }

    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "[TutorialStepVO]: locaKey = {0}, tutorial = {1}, contextName = {2}, subScreen = {3}, nextStep = {4}",
        locaKey, tutorial?.id, contextName, subScreen, nextStep);
}
