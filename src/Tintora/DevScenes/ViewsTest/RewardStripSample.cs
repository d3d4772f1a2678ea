/*
 * Builds a static strip of five reward cells and a coin counter on a canvas of its own, sorted one
 * above the main UI canvas. Build initializes the currency and reward systems first, because the
 * cells are filled with data read from the reward system. ViewsTestScene calls it only when
 * neither a lives state nor a named view is asked for.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using QVKit.Currency;
using QVKit.Frame;
using QVKit.Rewards;
using static QVKit.UICommon.Look.UiNodes;

namespace Tintora.DevScenes.ViewsTest;

/// <summary>The wallet's coin counter and a row of reward cells, above the views, as a level's end shows them.</summary>
public static class RewardStripSample
{
    public static void Build()
    {
        var registry = Configs.SystemConfigs;
        registry.CurrencySystem.Initialize();
        registry.RewardSystem.Initialize();
        var root = RectTransform.Create("RewardStripSample");
        root.SceneObject.AddComponent<Canvas>().SortOrder = QVKit.UIView.MainSceneUi.SortOrder + 1;
        CurrencyViewLook.Create(root, new Vector2(0.5f, 1f), new Vector2(0f, -90f)).Show(new CurrencyViewData(IsMainMenu: true));

        var strip = Place("Strip", root, new Vector2(0.5f, 0f), new Vector2(1040f, 290f), new Vector2(0f, 175f));
        SoftShadow(strip, new Vector2(0.5f), new Vector2(1040f, 290f), Vector2.Zero, 56f);
        Shade(Rounded(Fill("Tray", strip), Color.White, 56f), Color.FromHex("#F6F4FF"), Color.FromHex("#E4E1FA"));
        (RewardType Type, float Amount, int Item)[] rewards =
        [
            (RewardType.Coin, 50f, 0),
            (RewardType.Lives, 90f, 0),
            (RewardType.Punch, 3f, 0),
            (RewardType.NoAds, 1f, 0),
            (RewardType.Badge, 1f, 4),
        ];
        // The 2 is the middle index of five entries, so x runs -400, -200, 0, 200, 400 and the row
        // is centred on the tray. Another entry count needs another middle index.
        for (var i = 0; i < rewards.Length; i++)
        {
            var (type, amount, item) = rewards[i];
            var cell = RewardViewLook.Create(strip, new Vector2(0.5f), new Vector2((i - 2) * 200f, 0f), withProfilePreview: RewardView.IsProfileItem(type));
            cell.Initialize(amount, item, registry.RewardSystem.GetRewardData(type), false, true, true, RewardContext.Default);
        }
    }
}
