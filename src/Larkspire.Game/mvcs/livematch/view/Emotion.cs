namespace com.quorvane.larkspire.mvcs.livematch.view;

/// <summary>The canned emotions; each travels by its name, which is also the key of its text.</summary>
public enum Emotion
{
    screen_live_match_emotion_btn1 = 0,
    screen_live_match_emotion_btn2 = 1,
    screen_live_match_emotion_btn3 = 2,
    screen_live_match_emotion_btn4 = 3,
    screen_live_match_emotion_btn5 = 4,
}
