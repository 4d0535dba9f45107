/*
 * Elements stay in the order they arrive; an add picks the current one only while there is none,
 * and the setter replaces it at any time.
 */
using com.quorvane.larkspire.mvcs.common.model.api;

namespace com.quorvane.larkspire.mvcs.common.model.impl;

/// <summary>A list of elements with one current element (leagues, seasons, season summaries).</summary>
public class ContextDataModel<T> : IContextDataModel<T> where T : class
{
    private readonly List<T> elements = [];
    private T? current;

    public void Add(T t)
    {
        elements.Add(t);
        current ??= t;
    }

    public void Add(List<T>? t)
    {
        if (t == null || t.Count == 0)
        {
            return;
        }
        elements.AddRange(t);
        // With no current element, adding [a, b, c] makes c current, the last one.
        current ??= t[^1];
    }

    public List<T> GetAll() => elements;

    public T? Current
    {
        get => current;
        set
        {
            current = value;
            // Null clears the current element but leaves the list untouched.
            if (value != null)
            {
                elements.Add(value);
            }
        }
    }
}
