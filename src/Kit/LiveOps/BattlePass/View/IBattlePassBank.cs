using Engine.UI;
using QVKit.Floaters;

namespace QVKit.LiveOps.BattlePass.View;

/// <summary>What the bank panel asks of the pass screen.</summary>
public interface IBattlePassBank
{
    void ShowFloater(string text, RectTransform source, FloaterNotchPosition notchPosition);
}
