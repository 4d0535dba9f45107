namespace Larkspire.Platform.Social;

public enum SocialHttpMethod
{
    Get,
    Post,
    Delete,
}
