namespace Quorvane.Host;

/// <summary>The press that began here is over: released anywhere, lost, or taken over by another node's drag.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}
