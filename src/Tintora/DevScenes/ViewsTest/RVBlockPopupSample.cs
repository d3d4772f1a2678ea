using Engine;
using QVKit.Frame;
using QVKit.UIView;
using Tintora.Board.Blocks.Types;
using Tintora.Board.ExitGates.UI.RVBlockPopup;
using Tintora.Level;

namespace Tintora.DevScenes.ViewsTest;

/// <summary>The paid-unlock popup over a frozen block of 90 coins, to look at its layout without a level.</summary>
internal static class RVBlockPopupSample
{
    public static void Show()
    {
        RVBlockPopupTemplate.Register(Runtime.Current.Resources.Templates);
        var block = new SceneObject("SampleFrozenBlock").AddComponent<SimpleBlock>();
        block.ExitActivationType = BlockExitActivationType.UnfreezeOnExit;
        block.RemovalCost = Configs.GameConfigs.BlockSystemConfigs.BlockCostConfigs.GetCost(BlockExitActivationType.UnfreezeOnExit);
        Configs.SystemConfigs.UISystem.ShowView(new UIViewDataModel(Views.RVBlockPopup, new RVBlockPopupData { SelectedBlock = block }));
    }
}
