using System.Numerics;

namespace QVKit.LiveOps.PirateQuest;

public sealed partial class PirateQuestCurveLayout
{
    /// <summary>
    /// The prop slots of the last path, ascending by height: one in the bay opposite each wide enough bend that keeps
    /// clear of both ends, thinned so kept slots stand far enough apart.
    /// </summary>
    public List<PirateQuestPropSlot> GetPropSlots()
    {
        var slots = new List<PirateQuestPropSlot>();
        var s = _sampleCount;
        if (s < 2 || _samplePositions.Length < s + 1)
        {
            return slots;
        }
        var pad = MathF.Max(0f, _configs.PropEdgePaddingY);
        var minX = _configs.PropMinExtremumAbsX * MaxXOffset;
        var prevDx = _samplePositions[1].X - _samplePositions[0].X;
        for (var i = 1; i <= s - 1; i++)
        {
            var dx = _samplePositions[i + 1].X - _samplePositions[i].X;
            if (MathF.Abs(prevDx) > 0.0001f && MathF.Abs(dx) > 0.0001f)
            {
                var x = _samplePositions[i].X;
                var y = _samplePositions[i].Y;
                if (MathF.Sign(dx) != MathF.Sign(prevDx) && MathF.Abs(x) >= minX && y >= pad && y <= PathHeight - pad)
                {
                    var sigma = x < 0f ? -1f : 1f;
                    slots.Add(new PirateQuestPropSlot(new Vector3(sigma * _configs.PropInwardOffset - x, y + _startingY, 0f), x < 0f));
                }
            }
            if (MathF.Abs(dx) > 0.0001f)
            {
                prevDx = dx;
            }
        }
        return SlotsWithAllowedSpacing(slots);
    }

    /// <summary>Sorted by height; a slot is kept only when it stands at least the least spacing above the last kept one.</summary>
    public List<PirateQuestPropSlot> SlotsWithAllowedSpacing(List<PirateQuestPropSlot> slots)
    {
        ArgumentNullException.ThrowIfNull(slots);
        var spacing = MathF.Max(0f, _configs.PropMinSlotSpacingY);
        var sorted = slots.OrderBy(slot => slot.Position.Y).ToList();
        var kept = new List<PirateQuestPropSlot>(sorted.Count);
        foreach (var slot in sorted)
        {
            if (kept.Count == 0 || slot.Position.Y - kept[^1].Position.Y >= spacing)
            {
                kept.Add(slot);
            }
        }
        return kept;
    }
}
