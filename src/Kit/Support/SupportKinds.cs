using Engine.Assets;

namespace QVKit.Support;

/// <summary>The closed list of support providers the support asset may name with <c>"$kind"</c>.</summary>
public static class SupportKinds
{
    public static KindRegistry Register(KindRegistry kinds)
    {
        ArgumentNullException.ThrowIfNull(kinds);
        kinds.Register<CustomerSupport, EmailSupport>(nameof(EmailSupport));
        kinds.Register<CustomerSupport, SupportChatProvider>(nameof(SupportChatProvider));
        return kinds;
    }
}
