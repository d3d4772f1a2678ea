using QVKit.Frame;

namespace QVKit.Localization;

/// <summary>Base of a feature's set of texts.</summary>
public abstract class BaseTextsData
{
    /// <summary>The text of the record's key in the current language (its arguments are not applied here).</summary>
    public string GetLocalizedString(TextData textData) =>
        Configs.SystemConfigs.LocalizationSystem.GetText(textData.Key, textData.Text, null);
}
