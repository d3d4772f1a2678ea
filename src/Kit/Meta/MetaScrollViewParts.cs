using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.UIView;

namespace QVKit.Meta;

/// <summary>The gallery's tuning; only the cloud's speed and delay and the lock's punch are read.</summary>
public sealed class MetaScrollViewAnimationConfig
{
    public Vector2 SnapOffset { get; set; }

    public float ScrollMultiplier { get; set; } = 1f;

    public Vector2 AvatarPos { get; set; }

    public float CloudAnimationSpeed { get; set; } = 1.2f;

    public float CloudActionDelay { get; set; } = 0.8f;

    public float FeatherAlpha { get; set; } = 0.9f;

    public float BGChangeDuration { get; set; } = 0.6f;

    public Ease BGChangeEase { get; set; } = Ease.InCubic;

    public Vector3 LockPunch { get; set; } = new(0f, 0f, 18f);

    public float LockPunchDuration { get; set; } = 0.45f;

    public int LockPunchVibrato { get; set; } = 10;

    public float LockPunchElasticity { get; set; } = 0.8f;
}

/// <summary>One gallery cell's data: the world, the world in progress and its progress.</summary>
public sealed record ScrollerData(IMetaScrollViewListener? Listener, int Index, int CompletedMetas, float MetaProgress, MetaWorldData MetaWorldData)
{
    public bool IsLocked => Index > CompletedMetas;

    public bool IsInProgress { get; init; }
}

/// <summary>The parts of the gallery.</summary>
public sealed class MetaScrollViewRefs : BaseFullScreenViewRefs
{
    /// <summary>The list of worlds.</summary>
    public RectTransform? Container { get; set; }

    /// <summary>The area that shows one world.</summary>
    public RectTransform? MetaView { get; set; }

    public ScrollRect? ScrollRect { get; set; }

    public Transform? UserProfileIconTransform { get; set; }

    public Button? CloseButton { get; set; }

    public RectTransform? CloseMetaButtonContainer { get; set; }

    public Button? BackButton { get; set; }

    public Button? HomeButton { get; set; }

    public Label? MetaWorldName { get; set; }

    /// <summary>The gallery's backdrop; its top takes the opened world's colour.</summary>
    public VerticalGradient? BgMaterial { get; set; }

    /// <summary>The clouds that cover a change of view.</summary>
    public CanvasGroup? CloudAnimator { get; set; }

    public MetaScrollViewAnimationConfig MetaScrollViewAnimationConfig { get; set; } = new();

    public MetaScrollerController? ScrollerController { get; set; }
}

/// <summary>Feeds the gallery's list: the last world is the top cell, every cell 950 tall.</summary>
public sealed class MetaScrollerController : Component, IListViewDataSource
{
    public const float CellSize = 950f;

    private readonly List<ScrollerData> _data = [];

    public ListView? MyScroller { get; set; }

    public Template? MetaScrollViewItem { get; set; }

    public IReadOnlyList<ScrollerData> Data => _data;

    public void Initialize()
    {
        _data.Clear();
        if (MyScroller is { } list)
        {
            list.DataSource = this;
            list.ReloadData(0f);
        }
    }

    public void Clear() => _data.Clear();

    public void Add(ScrollerData data) => _data.Insert(0, data);

    public void Reload(float normalizedPosition) => MyScroller?.ReloadData(normalizedPosition);

    public int GetCellCount(ListView list) => _data.Count;

    public float GetCellSize(ListView list, int dataIndex) => CellSize;

    public ListCell GetCellView(ListView list, int dataIndex, int cellIndex)
    {
        var template = MetaScrollViewItem ?? throw new InvalidOperationException("The gallery's cell template is not set.");
        var cell = (MetaScrollViewItem)list.GetCell(template);
        cell.SetData(_data[dataIndex]);
        return cell;
    }

    public MetaScrollViewItem? CellOf(int worldIndex)
    {
        var at = _data.FindIndex(d => d.Index == worldIndex);
        return at < 0 ? null : MyScroller?.GetCellViewAtDataIndex(at) as MetaScrollViewItem;
    }
}
