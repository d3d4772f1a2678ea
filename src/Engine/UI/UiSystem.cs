using System.Runtime.CompilerServices;
using Engine.UI.Drawing;
using Engine.UI.Layout;

namespace Engine.UI;

/// <summary>
/// The UI of one runtime: its canvases in draw order, pointer and keyboard routing, the layout queue and the shared
/// drawing resources. Routing runs in the input slot (the runtime's <see cref="Runtime.InputPolled"/>), before
/// Update; the renderer asks for the prepared draw lists in the render slot.
/// </summary>
public sealed partial class UiSystem
{
    private static readonly ConditionalWeakTable<Runtime, UiSystem> _systems = new();

    private readonly Runtime _runtime;
    private readonly List<Canvas> _canvases = [];
    private readonly List<UiDrawList> _frame = [];
    private int _enableSerial;
    private Canvas? _overlay;

    private UiSystem(Runtime runtime)
    {
        _runtime = runtime;
        DrawContext = new UiDrawContext(new TextureAtlas());
        Layout = new LayoutQueue();
        _pointerData = new Events.PointerEventData(this);
        _selectionData = new Events.UiEventData(this);
        runtime.InputPolled += OnInputPolled;
    }

    /// <summary>The UI of the current runtime, made on first use.</summary>
    public static UiSystem Current => For(Runtime.Current);

    public static UiSystem For(Runtime runtime) => _systems.GetValue(runtime, static r => new UiSystem(r));

    /// <summary>The UI of a runtime if it has one already; renderers use this so an empty game makes none.</summary>
    public static UiSystem? Find(Runtime runtime) => _systems.TryGetValue(runtime, out var ui) ? ui : null;

    public Runtime Runtime => _runtime;

    public IReadOnlyList<Canvas> Canvases => _canvases;

    public UiDrawContext DrawContext { get; }

    public int ScreenWidth => _runtime.Screen.Width;

    public int ScreenHeight => _runtime.Screen.Height;

    internal LayoutQueue Layout { get; }

    /// <summary>
    /// A canvas above every other one that survives scene changes, for screens that must cover everything (the store,
    /// ad and review stand-ins). Made on first use.
    /// </summary>
    public Canvas OverlayCanvas
    {
        get
        {
            if (_overlay is null || _overlay.IsDestroyed)
            {
                var rect = RectTransform.Create("UiOverlay");
                SceneObject.DontDestroyOnLoad(rect.SceneObject);
                _overlay = rect.SceneObject.AddComponent<Canvas>();
                _overlay.SortOrder = Canvas.OverlaySortOrder;
            }
            return _overlay;
        }
    }

    /// <summary>
    /// Sizes the canvases for the window, runs pending layout and collects what changed. Runs in the input slot and
    /// before drawing; call it after building UI to read laid-out rectangles at once.
    /// </summary>
    public void Refresh()
    {
        var (w, h) = (ScreenWidth, ScreenHeight);
        for (var i = 0; i < _canvases.Count; i++)
        {
            _canvases[i].Resize(w, h);
        }
        UpdateLayout();
        for (var i = 0; i < _canvases.Count; i++)
        {
            _canvases[i].Content.Collect();
        }
    }

    /// <summary>Runs every pending layout rebuild now.</summary>
    public void UpdateLayout() => Layout.Run();

    /// <summary>
    /// Render slot: the draw lists of the enabled canvases, lowest sort order first. Canvases where nothing changed
    /// return the list they built before.
    /// </summary>
    public IReadOnlyList<UiDrawList> PrepareFrame()
    {
        DrawContext.Atlas.BeginFrame();
        if (DrawContext.Atlas.WantsReset)
        {
            DrawContext.Atlas.Reset();
            DrawContext.OnAtlasReset();
            foreach (var canvas in _canvases)
            {
                canvas.MarkDirty();
            }
        }
        Refresh();
        Engine.Diagnostics.StartupTrace.Mark("    ui: refreshed");
        _frame.Clear();
        foreach (var canvas in _canvases)
        {
            canvas.Content.Build(DrawContext);
            _frame.Add(canvas.Content.DrawList);
            if (Engine.Diagnostics.StartupTrace.Enabled)
            {
                Engine.Diagnostics.StartupTrace.Mark("    ui: built canvas " + canvas.SceneObject.Name);
            }
        }
        return _frame;
    }

    internal void Register(Canvas canvas)
    {
        canvas.EnableSerial = ++_enableSerial;
        _canvases.Add(canvas);
        SortCanvases();
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    internal void SortCanvases() => _canvases.Sort(static (a, b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.EnableSerial.CompareTo(b.EnableSerial));

    private void OnInputPolled()
    {
        Refresh();
        ProcessPointer();
        ProcessSelection();
    }
}
