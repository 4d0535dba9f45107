namespace Larkspire.LocalBackend.Modules;

/// <summary>One feature's part of the backend: it registers its handlers, job kinds and collections explicitly.</summary>
public interface IBackendModule
{
    string Name { get; }

    void Register(ModuleRegistry registry);
}
