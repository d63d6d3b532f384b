namespace Brightmoor.Engine.UI;

/// <summary>A controller that places its object's children. It runs after the object's other controllers.</summary>
public interface ILayoutGroup : ILayoutController;
