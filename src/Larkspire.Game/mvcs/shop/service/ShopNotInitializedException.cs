namespace com.quorvane.larkspire.mvcs.shop.service;

/// <summary>A store operation was asked for before the store was initialised.</summary>
public class ShopNotInitializedException : Exception
{
    public const string DEFAULT_MESSAGE = "Shop system is not initialized";

    public ShopNotInitializedException()
        : base(DEFAULT_MESSAGE)
    {
    }

    public ShopNotInitializedException(string message)
        : base(message)
    {
    }

    public ShopNotInitializedException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
