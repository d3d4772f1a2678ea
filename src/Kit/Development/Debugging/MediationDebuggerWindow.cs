#if DEBUG
using System.Numerics;
using Engine;
using Engine.UI;
using Engine.UI.Widgets;
using Platform.Ads;
using QVKit.UICommon;
using QVKit.UICommon.Icons;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.Development.Debugging;

/// <summary>
/// The desktop's mediation debugger: a card over the game listing the simulated network's formats (ready or not, set
/// to fail or not) and the banner, closed by its cross. Development builds only.
/// </summary>
public sealed class MediationDebuggerWindow : IMediationDebuggerPresenter
{
    public const string CanvasName = "MediationDebugger";

    private static readonly Color Ink = Color.FromHex("#2E2A5C");
    private static readonly Color Good = Color.FromHex("#2FA85A");
    private static readonly Color Bad = Color.FromHex("#E0485A");

    private SceneObject? _shown;

    /// <summary>The lines of the card on screen, top to bottom; empty while closed.</summary>
    public IReadOnlyList<string> Lines { get; private set; } = [];

    public bool IsShown => _shown is { IsDestroyed: false, IsDestroyPending: false };

    /// <summary>Hands this window to the desktop's mediation SDK; other SDKs draw their own.</summary>
    public static void InstallOn(IAdMediation mediation)
    {
        if (mediation is DesktopAdMediation desktop)
        {
            desktop.DebuggerPresenter ??= new MediationDebuggerWindow();
        }
    }

    public void Show(MediationDebuggerReport report)
    {
        ArgumentNullException.ThrowIfNull(report);
        Close();
        var root = RectTransform.Create(CanvasName);
        SceneObject.DontDestroyOnLoad(root.SceneObject);
        var canvas = root.SceneObject.AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(1080f, 1920f);
        canvas.SortOrder = Canvas.OverlaySortOrder - 15;
        Rounded(Fill("Dim", root), new Color(0.05f, 0.04f, 0.15f, 0.55f), 0f, raycast: true);
        var size = new Vector2(920f, 300f + 120f * (report.Formats.Count + 2));
        var card = Place("Card", root, new Vector2(0.5f), size);
        SoftShadow(card, new Vector2(0.5f), size, Vector2.Zero, 48f);
        Rounded(Fill("Face", card), Color.FromHex("#F6F7FC"), 48f, raycast: true);
        Label(Place("Title", card, new Vector2(0.5f, 1f), new Vector2(700f, 110f), new Vector2(-60f, -80f)), 58f, Ink, bold: true).Text = "Mediation debugger";
        var lines = new List<string> { $"Network: {report.NetworkName}" };
        foreach (var row in report.Formats)
        {
            lines.Add($"{row.Format}: {(row.Ready ? "ready" : "not ready")}{(row.DisplayFails ? ", set to fail" : string.Empty)}");
        }
        lines.Add($"Banner: {(report.BannerShown ? "shown" : "hidden")}, {report.BannerHeight:0} px");
        if (report.FullScreenOnScreen is { } format)
        {
            lines.Add($"On screen: {format}");
        }
        for (var i = 0; i < lines.Count; i++)
        {
            var good = !lines[i].Contains("not ready", StringComparison.Ordinal) && !lines[i].Contains("fail", StringComparison.Ordinal);
            var line = Place("Line" + i, card, new Vector2(0.5f, 1f), new Vector2(820f, 100f), new Vector2(0f, -200f - 112f * i));
            Rounded(Fill("Face", line), Color.White, 28f);
            Rounded(Place("Dot", line, new Vector2(0f, 0.5f), new Vector2(30f), new Vector2(45f, 0f)), i == 0 ? Ink : good ? Good : Bad, 15f);
            Label(Fill("Text", line, 90f, 6f, 24f, 6f), 44f, Ink, bold: true, TextAnchor.MiddleLeft).Text = lines[i];
        }
        var close = Place("CloseButton", card, new Vector2(1f, 1f), new Vector2(110f), new Vector2(-80f, -80f));
        var face = Rounded(Fill("Face", close), Color.FromHex("#6C63E0"), 55f, raycast: true);
        Icon("Cross", close, IconKind.Close, new Vector2(0.5f), 56f, Vector2.Zero, Color.White);
        var button = close.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        close.SceneObject.AddComponent<ButtonClick>();
        button.OnClick.AddListener(Close);
        _shown = root.SceneObject;
        Lines = lines;
    }

    public void Close()
    {
        if (_shown is not null)
        {
            SceneObject.Destroy(_shown);
            _shown = null;
            Lines = [];
        }
    }
}
#endif
