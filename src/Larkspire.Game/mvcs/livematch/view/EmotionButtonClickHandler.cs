using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.livematch.view;

/// <summary>An emotion button: a press sends its emotion through the emotion view above it.</summary>
public class EmotionButtonClickHandler : Behaviour
{
    public Emotion emotionToSend;

    protected override void Start()
    {
        base.Start();
        if (SceneObject.GetComponent<UiButton>() is { } button)
        {
            button.OnClick.Add(new UiEventDelegate(Send));
        }
    }

    private void Send() => SceneObject.GetComponentInParent<LiveMatchEmotionView>()?.SendEmotionMessage(emotionToSend);
}
