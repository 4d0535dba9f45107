/*
 * Declares a list of records with one nullable Current record.
 */
namespace com.quorvane.larkspire.mvcs.common.model.api;

public interface IContextDataModel<T> where T : class
{
    void Add(T t);

    void Add(List<T>? t);

    List<T> GetAll();

    T? Current { get; set; }
}
