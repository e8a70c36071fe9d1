namespace Glimwork;

/// <summary>Hears all that a pointer does on a node, but for drags and the wheel.</summary>
public interface IPointHandler
    : IPointerEnterHandler, IPointerDownHandler, IPointerClickHandler, IPointerUpHandler, IPointerExitHandler;
