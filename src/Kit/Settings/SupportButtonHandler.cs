/*
 * Compares the configured support provider's type in Initialize, shows one of two scene objects
 * and hides the other, and keeps the result for GetActiveSupportButton, which answers with the
 * e-mail button until Initialize has run.
 */
using Engine;
using QVKit.Frame;
using QVKit.Support;

namespace QVKit.Settings;

/// <summary>Shows the support button of the provider in use: the chat button or the e-mail button.</summary>
public sealed class SupportButtonHandler : Component
{
    private bool _isSupportChatActive;

    public SceneObject? SupportChatButton { get; set; }

    public SceneObject? EmailSupportButton { get; set; }

    public SupportChatButton? SupportChatBtn { get; set; }

    public SupportButton? EmailSupportBtn { get; set; }

    public bool IsSupportChatActive => _isSupportChatActive;

    public void Initialize()
    {
        // With no customer support configured the comparison is false, so the e-mail button is
        // shown.
        _isSupportChatActive = Configs.SystemConfigs.SupportSystem.CustomerSupport?.Type == SupportType.SupportChat;
        SupportChatButton?.SetActive(_isSupportChatActive);
        EmailSupportButton?.SetActive(!_isSupportChatActive);
    }

    public SupportButton? GetActiveSupportButton() => _isSupportChatActive ? SupportChatBtn : EmailSupportBtn;
}
