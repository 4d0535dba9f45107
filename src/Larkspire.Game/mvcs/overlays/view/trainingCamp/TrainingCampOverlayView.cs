using com.quorvane.larkspire.mvcs.overlay.view;
using com.quorvane.larkspire.mvcs.trainingsCamp.model.vo;
using com.quorvane.larkspire.mvcs.trainingsCamp.view.ui.renderer;

namespace com.quorvane.larkspire.mvcs.overlays.view.trainingCamp;

/// <summary>The three camp cards the overlay offers; it is opened without data and loads the camps itself.</summary>
public class TrainingCampOverlayView : OverlayView<TrainingsCampVO>
{
    public TrainingsCampElementRenderer? campRenderer0;
    public TrainingsCampElementRenderer? campRenderer1;
    public TrainingsCampElementRenderer? campRenderer2;
}
