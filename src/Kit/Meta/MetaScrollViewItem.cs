/*
 * Draws one gallery cell and handles its tap. SetData copies a ScrollerData into the fields and
 * widgets, and OnClick later uses the stored index, lock and listener to report the tap or shake
 * the lock. Widgets left null are skipped.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Widgets;

namespace QVKit.Meta;

/// <summary>
/// A world of the gallery: its picture (greyed while locked), its name and progress, and a lock, a tick or the
/// progress badge. An unlocked world opens on a tap; a locked one shakes its lock. Main thread.
/// </summary>
public sealed class MetaScrollViewItem : ListCell
{
    private int _index;
    private bool _isLocked;
    private MetaWorldData? _metaWorldData;
    private TweenHandle? _lockPunchTween;
    private IMetaScrollViewListener? _listener;

    public SceneObject? LockIcon { get; set; }

    public SceneObject? TickIcon { get; set; }

    public SceneObject? ProgressIcon { get; set; }

    /// <summary>The picture's sky, drawn from the world's colours.</summary>
    public VerticalGradient? MetaWorldImage { get; set; }

    public Image? MetaWorldIsland { get; set; }

    public Label? MetaWorldNameText { get; set; }

    public Button? MetaWorldButton { get; set; }

    public Transform? LockTransform { get; set; }

    public Image? MetaProgress { get; set; }

    public Label? MetaProgressText { get; set; }

    public MetaScrollViewAnimationConfig AnimationConfig { get; set; } = new();

    public int Index => _index;

    public bool IsLocked => _isLocked;

    public bool IsLockPunching => _lockPunchTween is { IsActive: true };

    public void SetData(ScrollerData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        _index = data.Index;
        _isLocked = data.IsLocked;
        _metaWorldData = data.MetaWorldData;
        _listener = data.Listener;
        var top = data.MetaWorldData.BgTopColor;
        var bottom = data.MetaWorldData.BgBottomColor;
        if (MetaWorldImage is not null)
        {
            MetaWorldImage.Top = _isLocked ? Grey(top) : top;
            MetaWorldImage.Bottom = _isLocked ? Grey(bottom) : bottom;
        }
        if (MetaWorldIsland is not null)
        {
            MetaWorldIsland.Color = _isLocked ? Grey(data.MetaWorldData.BannerColor) : data.MetaWorldData.BannerColor;
        }
        if (MetaWorldNameText is not null)
        {
            MetaWorldNameText.Text = string.Format(CultureInfo.InvariantCulture, "{0}. {1}", data.Index + 1, data.MetaWorldData.MetaWorldName);
        }
        // Cells before the completed count are full, the one at it shows the running progress, and
        // later ones are empty. With 2 completed and progress 0.4, cells 0 and 1 get ticks, cell 2
        // the badge and "40%", and cell 3 reads "0%". At progress 1 cell 2 swaps its badge for a
        // tick.
        var progress = data.Index < data.CompletedMetas ? 1f : data.Index == data.CompletedMetas ? data.MetaProgress : 0f;
        LockIcon?.SetActive(_isLocked);
        ProgressIcon?.SetActive(data.Index == data.CompletedMetas && data.MetaProgress < 1f);
        TickIcon?.SetActive(data.Index <= data.CompletedMetas && progress >= 1f);
        if (MetaProgress is not null)
        {
            MetaProgress.FillAmount = progress;
        }
        if (MetaProgressText is not null)
        {
            // Rounded for display only: 0.996 reads "100%" while the badge is still shown, since
            // the icons test the unrounded value.
            MetaProgressText.Text = string.Format(CultureInfo.InvariantCulture, "{0:0}%", progress * 100f);
        }
    }

    /// <summary>A tap on the card.</summary>
    public void OnClick()
    {
        if (!_isLocked)
        {
            // Returns without feedback of its own, because the gallery plays the button impact
            // when it accepts the tap.
            _listener?.OnMetaWorldPressed(_index);
            return;
        }
        _lockPunchTween?.Kill();
        if (LockTransform is { } lockIcon)
        {
            // A punch killed halfway leaves the lock tilted, so it is straightened before the next
            // one; otherwise quick taps would add up their tilts.
            lockIcon.LocalRotation = Quaternion.Identity;
            var c = AnimationConfig;
            _lockPunchTween = lockIcon.TweenPunchRotation(c.LockPunch, c.LockPunchDuration, c.LockPunchVibrato, c.LockPunchElasticity);
        }
        MetaFeedback.ButtonImpact();
    }

    /// <summary>
    /// The listener is added here and removed in OnDisable, so switching a cell off and on does not
    /// make one tap count twice. The button has to be assigned before the cell is enabled.
    /// </summary>
    protected override void OnEnable() => MetaWorldButton?.OnClick.AddListener(OnClick);

    protected override void OnDisable()
    {
        MetaWorldButton?.OnClick.RemoveListener(OnClick);
        _lockPunchTween?.Kill();
    }

    private static Color Grey(Color c)
    {
        // A weighted brightness whose weights add up to 1, so white stays white; pure red becomes
        // a 0.3 grey. Alpha is kept.
        var l = (c.R * 0.3f) + (c.G * 0.59f) + (c.B * 0.11f);
        return new Color(l, l, l, c.A);
    }
}
