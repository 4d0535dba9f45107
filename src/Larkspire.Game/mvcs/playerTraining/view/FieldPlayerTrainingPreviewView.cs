using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.playerTraining.model.vo;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.playerTraining.view;

/// <summary>The home tile of the training screen; it closes shortly before the own club's next match.</summary>
public class FieldPlayerTrainingPreviewView : AbstractMatchSlotPreviewView<List<TrainingInstanceVO>>
{
    /// <summary>The tile's text; the template sets it.</summary>
    public UiLabel? currentTrainings;

    public override List<TrainingInstanceVO> Data { get; set; } = [];
}
