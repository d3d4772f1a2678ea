/*
 * Builds the coin counter's node tree in code and returns its view with the references already
 * set. Create makes the pill first, hangs the decoration, label and plus button under it, and adds
 * the view and its refs to the pill's own scene object.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Engine.UI.Icons;
using Engine.UI.Widgets;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.Currency;

/// <summary>The coin counter of the top bar: a pill with the coin, the number and a green plus button.</summary>
public static class CurrencyViewLook
{
    public static readonly Vector2 Size = new(340f, 88f);

    public static CurrencyView Create(Transform parent, Vector2 anchor, Vector2 position, CurrencyType type = CurrencyType.Coin)
    {
        var pill = Place("CurrencyView", parent, anchor, Size, position);
        // The 44 here and on the face is half the pill's height of 88, and the plus uses 34 for
        // its 68, which makes the ends round; change them together with the sizes.
        SoftShadow(pill, new Vector2(0.5f), Size, Vector2.Zero, 44f, 0.6f);
        Shade(Rounded(Fill("Face", pill), Color.White, 44f), Color.FromHex("#3B3F7A"), Color.FromHex("#2A2D5E"));
        Icon("Coin", pill, IconKind.Coin, new Vector2(0f, 0.5f), 96f, new Vector2(36f, 0f));
        var amount = Label(Fill("Amount", pill, 92f, 0f, 84f, 0f), 44f, Color.White, bold: true);
        var plus = Place("Plus", pill, new Vector2(1f, 0.5f), new Vector2(68f), new Vector2(-44f, 0f));
        // The plus face is the one shape here created with raycast on; the Button itself is added
        // to its parent node below.
        Shade(Rounded(Fill("Face", plus), Color.White, 34f, raycast: true), Color.FromHex("#8BE86F"), Color.FromHex("#35B14A"));
        Icon("Glyph", plus, IconKind.Plus, new Vector2(0.5f), 40f);
        var view = pill.SceneObject.AddComponent<CurrencyView>();
        view.CurrencyType = type;
        view.ViewRefs = pill.SceneObject.AddComponent<CurrencyViewRefs>();
        view.ViewRefs.AmountText = amount;
        view.ViewRefs.MarketButton = plus.SceneObject.AddComponent<Button>();
        return view;
    }
}
