using Engine;
using Engine.Animation;
using Engine.UI;
using Engine.UI.Widgets;
using QVKit.UICommon;
using QVKit.UICommon.Icons;

namespace QVKit.IAP.Cards;

/// <summary>One tag a card can draw (a discount badge, a stripe, a corner tag): its picture and its text.</summary>
public sealed class OfferTag : Component
{
    public Image? TagImage { get; set; }

    public AdaptiveText? TagText { get; set; }

    public OfferTagType OfferTagType { get; set; }

    /// <summary>The tag's animation states, started by trigger name.</summary>
    public StateAnimator? TagAnimator { get; set; }

    /// <summary>The last animation trigger set on the tag.</summary>
    public string? LastTrigger { get; private set; }

    public void Show(OfferTagData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        SceneObject.SetActive(true);
        if (TagImage is not null && data.TagSprite.Length > 0 && Enum.TryParse<IconKind>(data.TagSprite, out var icon))
        {
            TagImage.Sprite = Sprite.FromIcon(icon);
        }
        if (data.TagKey == Localization.LocalizedTextKeys.None && data.TagText.Length == 0 && data.DiscountPercentage > 0)
        {
            // A discount tag without a text of its own says how much is off.
            TagText?.SetTextData(new Localization.TextData { Text = "-" + data.DiscountPercentage.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%" });
            return;
        }
        TagText?.SetText(data.TagKey, data.TagText);
    }

    public void Hide() => SceneObject.SetActive(false);

    /// <summary>Plays the tag's animation of <paramref name="trigger"/> from its start; a tag without one stays still.</summary>
    public void TriggerTagAnimator(string trigger)
    {
        LastTrigger = trigger;
        TagAnimator?.SetTrigger(trigger);
    }
}
