namespace com.quorvane.larkspire.util.view;

/// <summary>A length in milliseconds that a record would run for if started now.</summary>
public interface IDurationProvider<in T>
{
    long GetDuration(T obj);
}
