using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.util.view.ui.list;

/// <summary>Merges the signals of one type raised by many rows into one signal.</summary>
public interface ISignalCollector
{
    void Add(Component component);

    void Remove(Component component);

    BaseSignal GetCollectSignal();

    void RemoveAll();
}
