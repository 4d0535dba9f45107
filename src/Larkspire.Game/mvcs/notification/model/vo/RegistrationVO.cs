namespace com.quorvane.larkspire.mvcs.notification.model.vo;

/// <summary>The push provider's name as the package reports it and the device's push token.</summary>
public sealed record RegistrationVO(string providerName, string registrationId);
