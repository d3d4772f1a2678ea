namespace Engine.UI.Layout;

/// <summary>A controller that places its children; a change below it rebuilds from the top-most group up the chain.</summary>
public interface ILayoutGroup : ILayoutController
{
}
