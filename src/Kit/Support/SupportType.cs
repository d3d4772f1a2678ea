namespace QVKit.Support;

/// <summary>The customer-support providers: e-mail or the support chat.</summary>
public enum SupportType
{
    Email = 0,
    SupportChat = 1,
}
