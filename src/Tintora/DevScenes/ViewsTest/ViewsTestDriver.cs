using System.Numerics;
using Engine;
using Engine.Devices;
using QVKit.Floaters;
using QVKit.Frame;
using QVKit.Localization;
using QVKit.Theme;
using QVKit.UIView;

namespace Tintora.DevScenes.ViewsTest;

/// <summary>
/// Keeps the sample on screen: shows the popup and a toast, shows the toast again whenever it has closed, and offers
/// keys to look at the variants: T switches the theme, L the language, P reopens the popup. TINTORA_VIEWS_SHOW names a
/// view of the catalogue (for example SagaGateInfoView) to show without a model in place of the sample popup.
/// </summary>
public sealed class ViewsTestDriver : Component
{
    public const string ShowVariable = "TINTORA_VIEWS_SHOW";

    protected override void Start() => ShowAll();

    protected override void Update()
    {
        var ui = Configs.SystemConfigs.UISystem;
        if (!ui.IsViewActive(Views.GameFloaterView))
        {
            ShowToast();
        }
        if (Input.GetKeyDown(Key.T))
        {
            var theme = Configs.SystemConfigs.ThemeSystem;
            theme.ApplyTheme(theme.IsDarkMode ? ThemeType.Light : ThemeType.Dark);
        }
        if (Input.GetKeyDown(Key.L))
        {
            var localization = Configs.SystemConfigs.LocalizationSystem;
            var tables = localization.Tables;
            var index = tables.ToList().FindIndex(t => t.LanguageName == localization.CurrentLanguage);
            localization.LoadLanguage(tables[(index + 1) % tables.Count].LanguageName);
        }
        if (Input.GetKeyDown(Key.P))
        {
            ui.ShowView(new UIViewDataModel(SamplePopupTemplate.View, null));
        }
    }

    private static void ShowAll()
    {
        if (Enum.TryParse<Views>(Environment.GetEnvironmentVariable(ShowVariable), out var paid) && paid == Views.RVBlockPopup)
        {
            RVBlockPopupSample.Show();
        }
        else if (Enum.TryParse<Views>(Environment.GetEnvironmentVariable(ShowVariable), out var named))
        {
            Configs.SystemConfigs.UISystem.ShowView(new UIViewDataModel(named, null));
        }
        else if (!LivesSample.TryShowPopup())
        {
            Configs.SystemConfigs.UISystem.ShowView(new UIViewDataModel(SamplePopupTemplate.View, null));
        }
        ShowToast();
    }

    private static void ShowToast()
    {
        var text = Configs.SystemConfigs.LocalizationSystem.GetText(LocalizedTextKeys.InternetConnectionNotAvailable, "No internet connection", null);
        Configs.SystemConfigs.UISystem.ShowView(new UIViewDataModel(Views.GameFloaterView, new FloaterData(Vector3.Zero, false, text)));
    }
}
