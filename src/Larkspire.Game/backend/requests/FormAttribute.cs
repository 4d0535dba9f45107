namespace com.quorvane.larkspire.backend.requests;

/// <summary>Marks an event setter with the form of the value the backend script expects.</summary>
[AttributeUsage(AttributeTargets.Method, Inherited = false)]
public sealed class FormAttribute(AttributeForm form) : Attribute
{
    public AttributeForm Form { get; } = form;
}
