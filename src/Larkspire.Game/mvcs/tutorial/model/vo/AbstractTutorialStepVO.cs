using System.Numerics;
using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.tutorial.model.vo;

/// <summary>What main and context steps share: the text, where it is shown, the pointer and the cover.</summary>
public abstract class AbstractTutorialStepVO : BaseVO
{
    public string? locaKey;

    /// <summary>The screen the step is shown on; none: where the player is.</summary>
    public string? contextName;

    public string? subScreen;

    public TutorialStepSide side = TutorialStepSide.top;

    /// <summary>For floating bubbles: the pinned point, in fractions of the parent area's width and height.</summary>
    public Vector2 position;

    public PointerVO? pointer;

    public CoverVO? cover;

    /// <summary>Text placeholder key to the class name of its provider.</summary>
    public Dictionary<string, string>? localizationDataProviders;

    public bool allowInteraction;

    public string? characterName;

    public bool showCharacter = true;

    public virtual string? CharacterName
    {
        get => showCharacter ? characterName : null;
        set => characterName = value;
    }
}
