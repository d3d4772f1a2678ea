using System.Numerics;
using Engine;
using Engine.UI;
using QVKit.UICommon.Icons;
using Engine.UI.Widgets;
using static QVKit.UICommon.Look.UiNodes;

namespace QVKit.Currency;

/// <summary>The coin counter of the top bar: a pill with the coin, the number and a green plus button.</summary>
public static class CurrencyViewLook
{
    public static readonly Vector2 Size = new(340f, 88f);

    /// <summary>The amount's room in the top bar's pill: its left and right insets, the coin and the plus outside it.</summary>
    public static readonly Vector2 AmountInset = new(110f, 88f);

    public static CurrencyView Create(Transform parent, Vector2 anchor, Vector2 position, CurrencyType type = CurrencyType.Coin)
    {
        var pill = Place("CurrencyView", parent, anchor, Size, position);
        SoftShadow(pill, new Vector2(0.5f), Size, Vector2.Zero, 44f, 0.6f);
        Shade(Rounded(Fill("Face", pill), Color.White, 44f), Color.FromHex("#3B3F7A"), Color.FromHex("#2A2D5E"));
        // Coin, amount and plus side by side (the nodes' pivots sit on their anchors): a four- or five-digit amount
        // stays between the coin and the plus.
        Icon("Coin", pill, IconKind.Coin, new Vector2(0f, 0.5f), 96f, new Vector2(AmountInset.X - 96f - 8f, 0f));
        var amount = Label(Fill("Amount", pill, AmountInset.X, 0f, AmountInset.Y, 0f), 44f, Color.White, bold: true);
        var plus = Place("Plus", pill, new Vector2(1f, 0.5f), new Vector2(68f), new Vector2(-(AmountInset.Y - 68f - 4f), 0f));
        Shade(Rounded(Fill("Face", plus), Color.White, 34f, raycast: true), Color.FromHex("#8BE86F"), Color.FromHex("#35B14A"));
        Icon("Glyph", plus, IconKind.Plus, new Vector2(0.5f), 40f);
        var view = pill.SceneObject.AddComponent<CurrencyView>();
        view.CurrencyType = type;
        view.ViewRefs = pill.SceneObject.AddComponent<CurrencyViewRefs>();
        view.ViewRefs.AmountText = amount;
        view.ViewRefs.MarketButton = plus.SceneObject.AddComponent<Button>();
        return view;
    }

    /// <summary>
    /// The larger coin counter of the popups that sit over a level (revive, lives): anchored top right, named
    /// "CoinCounter", with the coin icon named "Coin" for the flights to land on.
    /// </summary>
    public static CurrencyView CreatePopupCounter(Transform parent, Vector2 position)
    {
        var root = Place("CoinCounter", parent, new Vector2(1f, 1f), new Vector2(420f, 110f), position);
        Rounded(Place("Shadow", root, new Vector2(0.5f), new Vector2(420f, 110f), new Vector2(0f, -8f)), new Color(0.05f, 0.05f, 0.15f, 0.3f), 55f);
        Rounded(Place("Body", root, new Vector2(0.5f), new Vector2(420f, 110f)), Color.FromHex("#2C2F5E"), 55f);
        Icon("Coin", root, IconKind.Coin, new Vector2(0f, 0.5f), 126f, new Vector2(-14f, 0f));
        var amount = Label(Fill("Amount", root, 122f, 8f, 110f, 8f), 58f, Color.White, bold: true);
        amount.Text = "0";
        var plus = Place("Plus", root, new Vector2(1f, 0.5f), new Vector2(88f), new Vector2(-12f, 0f));
        var face = Rounded(Place("Face", plus, new Vector2(0.5f), new Vector2(88f)), Color.White, 44f, raycast: true);
        Shade(face, Color.FromHex("#6BE38F"), Color.FromHex("#2FBF62"));
        Icon("Icon", plus, IconKind.Plus, new Vector2(0.5f), 54f);
        var market = plus.SceneObject.AddComponent<Button>();
        market.TargetGraphic = face;
        var counter = root.SceneObject.AddComponent<CurrencyView>();
        counter.CurrencyType = CurrencyType.Coin;
        var counterRefs = root.SceneObject.AddComponent<CurrencyViewRefs>();
        counterRefs.AmountText = amount;
        counterRefs.MarketButton = market;
        counter.ViewRefs = counterRefs;
        return counter;
    }
}
