/*
 * Creates views lazily and tracks which are open. ShowView and GetView both go through Bind, which
 * reuses the cached instance or builds one from the template, so Inject must have supplied a
 * container before the first new view. Open views are held twice, in a list for order and in a
 * dictionary for IsViewActive; ShowView fills both and HideAt empties both.
 */
using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.UI;
using QVKit.Frame;
using QVKit.Reload;
using QVKit.UICommon;

namespace QVKit.UIView;

/// <summary>
/// The view system. A view's template is the one registered under its <see cref="Views"/> name; it is instantiated
/// once under the view container, kept until a reload, and shown and hidden on request. The open list holds each
/// view once, the last entry on top. Main thread only.
/// </summary>
public sealed class UISystem : IUISystem, IReload
{
    private readonly Dictionary<Views, BaseUIViewController> _bindedUIViews = [];
    /// <summary>
    /// ShowView adds under the requested id while HideAt removes under the view's own ViewType, so
    /// a template's controller must report the id it is registered under.
    /// </summary>
    private readonly Dictionary<Views, BaseUIViewController> _activeViewsDict = [];
    private readonly List<BaseUIViewController> _activeViews = [];
    [Serialized]
    private BaseButtonConfigs _buttonConfigs = new();

    private UIViewRefs? _data;

    /// <summary>The colour rows of the kit's buttons, from the asset.</summary>
    public BaseButtonConfigs ButtonConfigs => _buttonConfigs;

    /// <summary>The open views, first shown first.</summary>
    public IReadOnlyList<BaseUIViewController> OpenViews => _activeViews;

    public UIViewRefs? Data => _data;

    public void Inject(UIViewRefs data) => _data = data;

    public void Initialize()
    {
        _bindedUIViews.Clear();
        _activeViews.Clear();
        _activeViewsDict.Clear();
        KitViewTemplates.RegisterMissing(Runtime.Current.Resources.Templates, _buttonConfigs);
        Configs.SystemConfigs.ApplicationReloaderSystem.ReloadSubscription.Subscribe(this);
    }

    public BaseUIViewController ShowView(UIViewDataModel data)
    {
        var view = Bind(data.ViewId);
        view.Transform.SetAsLastSibling();
        view.Show(data.ViewModel);
        // Showing an open view again passes it the new model but adds no second entry, so a single
        // hide closes it.
        if (!_activeViews.Contains(view))
        {
            _activeViews.Add(view);
        }
        _activeViewsDict.TryAdd(data.ViewId, view);
        return view;
    }

    public void HideView()
    {
        if (_activeViews.Count > 0)
        {
            HideAt(_activeViews.Count - 1);
        }
    }

    public void HideView(Views view)
    {
        if (_activeViews.Count == 0 || !_bindedUIViews.ContainsKey(view))
        {
            return;
        }
        // A view can be bound without being open, for example after GetView; the index is then -1
        // and nothing happens.
        var index = _activeViews.FindIndex(v => v.ViewType == view);
        if (index >= 0)
        {
            HideAt(index);
        }
    }

    public void HideAllViews()
    {
        // Runs backwards because HideAt shortens the list. With A, B and C open and B marked
        // CloseExplicitly, C and A are hidden and B stays.
        for (var i = _activeViews.Count - 1; i >= 0; i--)
        {
            // The bound is checked again because a view's Hide may itself close others and leave i
            // past the end.
            if (i < _activeViews.Count && !_activeViews[i].CloseExplicitly)
            {
                HideAt(i);
            }
        }
    }

    public int GetOpenViewsCount() => _activeViews.Count;

    public bool IsViewActive(Views view) => _activeViewsDict.ContainsKey(view);

    /// <summary>
    /// Builds the view if it has no live instance, but neither shows it nor adds it to the open
    /// list; it throws as Bind does.
    /// </summary>
    public BaseUIViewController GetView(Views view) => Bind(view);

    public UiCamera? GetUICamera() => _data?.UICamera;

    /// <summary>Reload: every instance is uninitialised and destroyed; views load again on their next show.</summary>
    public void Uninitialize()
    {
        foreach (var view in _bindedUIViews.Values)
        {
            view.Uninitialize();
            if (!view.SceneObject.IsDestroyed)
            {
                SceneObject.Destroy(view.SceneObject);
            }
        }
        _bindedUIViews.Clear();
    }

    /// <summary>
    /// The view leaves both collections before Hide runs, so code called from Hide already sees it
    /// as closed.
    /// </summary>
    private void HideAt(int index)
    {
        var view = _activeViews[index];
        _activeViews.RemoveAt(index);
        _activeViewsDict.Remove(view.ViewType);
        view.Hide();
    }

    private BaseUIViewController Bind(Views id)
    {
        // A cached controller that has been destroyed counts as missing, and the new instance
        // replaces its entry.
        if (_bindedUIViews.TryGetValue(id, out var bound) && !bound.IsDestroyed)
        {
            return bound;
        }
        var container = _data?.ViewContainer
            ?? throw new InvalidOperationException($"[UISystem] Cannot show {id}: no view container was injected (the main scene's ReferenceInjector hands it over).");
        var template = Runtime.Current.Resources.Templates.Get(id.ToString())
            ?? throw new KeyNotFoundException($"[UISystem] No template is registered for the view {id}.");
        var instance = SceneObject.Instantiate(template);
        // Deactivated before it is placed under the container; Bind never reactivates it, so a
        // view fetched through GetView stays inactive.
        instance.SetActive(false);
        instance.Transform.SetParent(container, worldPositionStays: false);
        instance.Transform.LocalPosition = Vector3.Zero;
        instance.Transform.LocalScale = Vector3.One;
        if (instance.Transform is RectTransform rect)
        {
            rect.OffsetMin = Vector2.Zero;
            rect.OffsetMax = Vector2.Zero;
        }
        var view = instance.GetComponent<BaseUIViewController>()
            ?? throw new InvalidOperationException($"[UISystem] The template of {id} has no view component on its root.");
        _bindedUIViews[id] = view;
        return view;
    }
}
