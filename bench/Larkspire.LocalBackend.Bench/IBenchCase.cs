namespace Larkspire.LocalBackend.Bench;

/// <summary>One measured operation on a prepared world.</summary>
internal interface IBenchCase
{
    string Name { get; }

    /// <summary>Times the operation once and gives milliseconds.</summary>
    double Sample();
}
