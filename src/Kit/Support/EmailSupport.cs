using System.Net;
using System.Runtime.InteropServices;
using Engine.Assets;
using Platform.Links;
using System.Numerics;
using Engine.Logging;
using QVKit.Floaters;
using QVKit.Frame;
using QVKit.Localization;
using QVKit.Publisher;
using QVKit.UIView;

namespace QVKit.Support;

/// <summary>
/// Support by e-mail: a new mail to the support address with the device's data in its body. When no mail program
/// takes the link, the composed mail is shown with a copy button. The address is a setting with no built-in value: a
/// build without one says that support is not set up instead of writing to nobody.
/// </summary>
public sealed class EmailSupport : CustomerSupport
{
    [Serialized]
    private string _supportEmail = string.Empty;

    private string _url = string.Empty;

    public override SupportType Type => SupportType.Email;

    public string Url => _url;

    public string Address => _supportEmail;

    /// <summary>Whether this build has a support address to write to.</summary>
    public bool IsSetUp => !string.IsNullOrWhiteSpace(_supportEmail);

    /// <summary>Says that support is not set up (a toast by default; tests replace it).</summary>
    public Action<string>? ShowNotSetUp { get; set; }

    public string Subject { get; private set; } = string.Empty;

    public string Body { get; private set; } = string.Empty;

    /// <summary>Shows the composed mail when no mail program took the link (the game's overlay by default; tests replace it).</summary>
    public Action<EmailSupport>? ShowComposedMail { get; set; }

    /// <summary>What the body names the machine as.</summary>
    public static string DeviceModel => "Desktop " + RuntimeInformation.ProcessArchitecture;

    public static string OperatingSystemText => RuntimeInformation.OSDescription;

    public override void Initialize()
    {
        Subject = BuildInfo.ProductName + ": Support Request";
        Body = "Hello,\n\nI need help with...\n\n---\nDevice Info: " + DeviceModel + "\nOS Info: " + OperatingSystemText + "\nBuild Version: "
            + BuildInfo.Version + "\n";
        _url = IsSetUp ? "mailto:" + _supportEmail.Trim() + "?subject=" + Escape(Subject) + "&body=" + Escape(Body) : string.Empty;
    }

    /// <summary>Sets the support address in code (tests); the game reads it from its asset.</summary>
    public void Setup(string address) => _supportEmail = address ?? string.Empty;

    public override void Launch()
    {
        if (!IsSetUp)
        {
            Log.Info("[Support] This build has no support address: the support button says so.");
            (ShowNotSetUp ?? Toast)(NotSetUpText);
            return;
        }
        if (!ExternalLinks.OpenPageOrMail(_url, _ => NoMailProgram()))
        {
            NoMailProgram();
        }
    }

    /// <summary>URL escaping with spaces as "%20", never "+", so every mail program reads them as spaces.</summary>
    public static string Escape(string text) => WebUtility.UrlEncode(text).Replace("+", "%20", StringComparison.Ordinal);

    private static string NotSetUpText => Configs.IsInstalled
        ? Configs.SystemConfigs.LocalizationSystem.GetText(LocalizedTextKeys.Support_NotSetUp, "Support is not set up in this build.", null)
        : "Support is not set up in this build.";

    private static void Toast(string text) =>
        Configs.SystemConfigs.UISystem.ShowView(new UIViewDataModel(Views.GameFloaterView, new FloaterData(Vector3.Zero, false, text)));

    private void NoMailProgram() => (ShowComposedMail ?? MailComposeScreen.Show)(this);
}
