/*
 * Turns one backend step record into the step object obtained by name through TutorialRecords and
 * fills it in place. Texts, pointer, cover and placeholders are replaced on each read, while
 * flags, side and position are passed by ref or fall back to what the step already holds.
 * ReadPointer and ReadCover build the nested objects and give null when the record has none, and
 * ReadSide settles side and position together. A subclass supplies the step and tutorial types and
 * the step model.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using Larkspire.BackendClient;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;

/// <summary>Reads a main or context step: text, screen, bubble side and position, pointer, cover and placeholders.</summary>
public abstract class AbstractTutorialHelpStepDeserializer<T, TTutorial> : BaseDeserializer, IDeserializer<BackendData, T>
    where T : AbstractTutorialStepVO<T, TTutorial>, new()
    where TTutorial : AbstractTutorialVO
{
    /// <summary>
    /// Entries beyond the second are ignored by ReadPointer.
    /// </summary>
    private const int PointerTargets = 2;
    /// <summary>
    /// The shortest usable revealedArea: three numbers are ignored, and of five the first four are
    /// taken.
    /// </summary>
    private const int AreaValues = 4;

    // The named corners pin a floating bubble; "left" and "right" are the full-width bubbles at the bottom and the top.
    private static readonly Dictionary<string, (TutorialStepSide Side, Vector2? Position)> NamedSides = new(StringComparer.Ordinal)
    {
        ["left"] = (TutorialStepSide.bottom, null),
        ["right"] = (TutorialStepSide.top, null),
        ["topLeft"] = (TutorialStepSide.floatLeft, new Vector2(0.05f, 0.7f)),
        ["bottomLeft"] = (TutorialStepSide.floatLeft, new Vector2(0.05f, 0.3f)),
        ["topRight"] = (TutorialStepSide.floatRight, new Vector2(0.95f, 0.7f)),
        ["bottomRight"] = (TutorialStepSide.floatRight, new Vector2(0.95f, 0.3f)),
    };

    private readonly IModel<T> stepModel;

    protected AbstractTutorialHelpStepDeserializer(IModel<T> stepModel)
    {
        this.stepModel = stepModel ?? throw new ArgumentNullException(nameof(stepModel));
    }

    public virtual T? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        var step = TutorialRecords.Named(stepModel, data, "name");
        step.locaKey = data.GetString("locaKey");
        step.nextStep = TutorialRecords.Linked(stepModel, data, "nextStep");
        step.subScreen = data.GetString("subScreen");
        step.contextName = data.GetString("contextName");
        step.CharacterName = data.GetString("character");
        step.pointer = ReadPointer(data);
        step.cover = ReadCover(data.GetData("cover"));
        // A key without a text maps to an empty string, so the dictionary holds no null values.
        // Without the block the property becomes null, not an empty dictionary.
        step.localizationDataProviders = data.GetData("localizationProviders") is { } providers
            ? providers.Keys.ToDictionary(key => key, key => providers.GetString(key) ?? "", StringComparer.Ordinal)
            : null;
        TutorialRecords.Flag(data, "allowInteraction", ref step.allowInteraction);
        TutorialRecords.Flag(data, "showCharacter", ref step.showCharacter);
        ReadSide(data, step);
        return step;
    }

    public BackendData? Serialize(T? obj) => throw new NotImplementedException();

    /// <summary>
    /// A preset name wins over the position block: "topLeft" gives floatLeft at (0.05, 0.7) and
    /// returns before "position" is looked at. Any other text goes to the enum reader, and the
    /// position block then applies.
    /// </summary>
    private static void ReadSide(BackendData data, AbstractTutorialStepVO step)
    {
        if (data.GetString("side") is { } name && NamedSides.TryGetValue(name, out var named))
        {
            step.side = named.Side;
            // "left" and "right" carry no position, so the step keeps the one it had.
            step.position = named.Position ?? step.position;
            return;
        }

        DeserializeEnum(data, "side", ref step.side, false);
        if (data.GetData("position") is { } position)
        {
            // Each axis falls back alone: a block with just x = 0.2 on a step at (0.05, 0.7) gives
            // (0.2, 0.7).
            step.position = new Vector2(position.GetFloat("x") ?? step.position.X, position.GetFloat("y") ?? step.position.Y);
        }
    }

    // Duration, style and anchoring come from the first target only; the colour from the step.
    private static PointerVO? ReadPointer(BackendData data)
    {
        // A missing list and an empty one both mean no pointer, which also makes entries[0] below
        // valid.
        if (data.GetDataList("pointer") is not { Count: > 0 } entries)
        {
            return null;
        }

        var pointer = new PointerVO();
        Color? color = null;
        DeserializeValue(data, "color", ref color);
        pointer.color = color;
        foreach (var entry in entries.Take(PointerTargets))
        {
            var target = new PointerTargetVO { path = entry.GetString("path") };
            DeserializeEnum(entry, "pivot", ref target.pivot, false);
            pointer.targets.Add(target);
        }

        var first = entries[0];
        // Tested by key, so a target without a duration leaves the value PointerVO starts with.
        if (first.ContainsKey("tweenDuration"))
        {
            pointer.tweenDuration = first.GetFloat("tweenDuration");
        }

        DeserializeEnum(first, "tweenStyle", ref pointer.tweenStyle, false);
        pointer.anchorOnUpdate = first.GetBoolean("anchorOnUpdate") ?? false;
        return pointer;
    }

    private static CoverVO? ReadCover(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        var cover = new CoverVO { revealedPath = data.GetString("revealedPath") };
        // A missing or short list leaves the area as CoverVO initialises it.
        if (data.GetFloatList("revealedArea") is { Count: >= AreaValues } area)
        {
            cover.revealedArea = new Vector4(area[0], area[1], area[2], area[3]);
        }

        cover.alpha = data.GetFloat("alpha") ?? cover.alpha;
        TutorialRecords.Flag(data, "allowInteraction", ref cover.allowInteraction);
        TutorialRecords.Flag(data, "enableScrollView", ref cover.enableScrollView);
        return cover;
    }
}
