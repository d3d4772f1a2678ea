using Engine;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.Frame;

namespace QVKit.Loading;

/// <summary>A small button showing the attribution id; a press copies it to the clipboard.</summary>
public static class AttributionIdCopyButton
{
    public const string CopiedText = "Copied!";

    public static void Initialize(Button button, Label label)
    {
        Refresh(button, label);
        button.OnClick.AddListener(() =>
        {
            var id = CurrentId;
            if (id.Length == 0)
            {
                return;
            }
            Runtime.Current.Application.Clipboard.SetText(id);
            label.Text = CopiedText;
        });
    }

    /// <summary>Shows the id once it is known (it arrives during loading); until then the button stays hidden.</summary>
    public static void Refresh(Button button, Label label)
    {
        var id = CurrentId;
        button.SceneObject.SetActive(id.Length > 0);
        if (label.Text == CopiedText)
        {
            return;
        }
        label.Text = id.Length == 0 ? string.Empty : "ID " + id;
    }

    private static string CurrentId => Configs.IsInstalled ? Configs.AppConfigs.DBAttributionId?.Value ?? string.Empty : string.Empty;
}
