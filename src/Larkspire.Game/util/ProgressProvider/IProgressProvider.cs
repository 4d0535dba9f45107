namespace com.quorvane.larkspire.util.ProgressProvider;

/// <summary>How far a job has got, as a total and the part of it done.</summary>
public interface IProgressProvider
{
    void GetProgress(out float total, out float current);
}
