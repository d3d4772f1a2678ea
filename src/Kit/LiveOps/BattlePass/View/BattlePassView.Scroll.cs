using Engine.Tweening;

namespace QVKit.LiveOps.BattlePass.View;

public sealed partial class BattlePassView
{
    /// <summary>Where the content stands (its y grows as the list scrolls down).</summary>
    public float ContentY => ViewRefs.ScrollContent?.AnchoredPosition.Y ?? 0f;

    private float ViewportHeight => ViewRefs.Viewport?.Rect.Height ?? 0f;

    /// <summary>The lowest the content may go: the configured cap, and no further than the end of the list.</summary>
    private float MaxScroll
    {
        get
        {
            var c = ViewConfigs;
            var height = ViewRefs.ScrollContent?.SizeDelta.Y ?? 0f;
            return Math.Max(c.StartContentPosY, Math.Min(c.MaximumScrollValue, height - ViewportHeight + c.StartContentPosY));
        }
    }

    private float Clamp(float y) => Math.Clamp(y, ViewConfigs.StartContentPosY, MaxScroll);

    private void SetContentY(float y)
    {
        if (ViewRefs.ScrollContent is { } content)
        {
            ViewRefs.ScrollArea?.StopMovement();
            content.AnchoredPosition = content.AnchoredPosition with { Y = y };
        }
    }

    /// <summary>After the progress replay: onto the new tier, or to the tier that waits to be claimed.</summary>
    private void ScrollDecision(float delay, float duration, bool fullProgress)
    {
        if (Access.IsNewProgressMade())
        {
            if (fullProgress)
            {
                SnapToTier(Access.GetPreviousTierToFocus());
                ScrollToTier(Access.GetCurrentTierToFocus() - 0.5f, delay, duration, Ease.Linear);
            }
            else
            {
                SnapToTier(Access.GetCurrentTierToFocus());
            }
            Access.SetBattlePassPreviousProgress();
            return;
        }
        AnimateToTier(Access.HasUnclaimedRewards(true) ? Access.GetFirstUncliamedTier() : Access.GetCurrentTierToFocus());
    }

    /// <summary>The content's y that centres tier <paramref name="tier"/> for a snap.</summary>
    public float SnapPosition(int tier)
    {
        var c = ViewConfigs;
        var y = c.TierHeight * tier + c.StartContentPosY + c.TicketsHeight + (tier == _numberOfTiers ? c.BankHeight : 0f)
            - (0.5f * ViewportHeight - 0.5f * c.TierHeight);
        return Clamp(y);
    }

    public void SnapToTier(int tier)
    {
        _progressScroll?.Kill();
        SetContentY(SnapPosition(tier));
    }

    /// <summary>The content's y a scroll to the (fractional) tier ends at.</summary>
    public float ScrollPosition(float tier)
    {
        var c = ViewConfigs;
        var y = c.TierHeight * tier + c.StartContentPosY + c.TicketsHeight - (0.5f * ViewportHeight - 0.5f * c.TierHeight)
            + (tier >= _numberOfTiers - 0.5f ? c.BankHeight : 0f);
        return Clamp(y);
    }

    public void ScrollToTier(float tier, float delay, float duration, Ease ease)
    {
        var end = ScrollPosition(tier);
        var from = ContentY;
        if (Math.Abs(from - end) <= 40f)
        {
            return;
        }
        _progressScroll?.Kill();
        _progressScroll = Tween.Custom(from, end, Math.Max(0.01f, duration), SetContentY).SetEase(ease).SetDelay(delay).SetLink(SceneObject);
    }

    /// <summary>The content's y the opening scroll centres tier <paramref name="tier"/> at.</summary>
    public float CentrePosition(int tier)
    {
        var c = ViewConfigs;
        var h = ViewportHeight;
        var y = c.TierHeight * tier - 0.5f * h + c.TierHeight + c.StartContentPosY + (tier == _numberOfTiers ? c.BankHeight : 0f);
        return Clamp(y);
    }

    /// <summary>The opening scroll: from 0.8 viewport heights away (above for the later half of the tiers) to the tier.</summary>
    public void AnimateToTier(int tier)
    {
        var h = ViewportHeight;
        var centre = CentrePosition(tier);
        var start = tier > _numberOfTiers / 2 ? centre - 0.8f * h : centre + 0.8f * h;
        SetContentY(Clamp(start));
        _openingScroll?.Kill();
        _openingScroll = Tween.Custom(Clamp(start), centre, 0.8f * h * ViewConfigs.InitalTierScrollDuration, SetContentY)
            .SetEase(ViewConfigs.InitialTierScrollEase).SetLink(SceneObject);
    }

    /// <summary>Whether a scroll is running (tests, tools).</summary>
    public bool IsScrolling => _openingScroll is { IsPlaying: true } || _progressScroll is { IsPlaying: true };

}
