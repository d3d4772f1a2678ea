namespace Engine.UI.Layout;

/// <summary>Something that sets rectangle sizes or positions during a layout pass.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();

    void SetLayoutVertical();
}
