namespace com.quorvane.larkspire.mvcs.tutorial.model.provider;

/// <summary>The value of one placeholder of a tutorial text, asked for when the text is shown.</summary>
public interface ILocalizationDataProvider
{
    string GetData();
}
