namespace Quorvane.Core;

/// <summary>Hears of pauses once it is registered with <see cref="GlobalObjects.RegisterApplicationEvent"/>.</summary>
public interface IApplicationEvent
{
    void ApplicationPause();

    void ApplicationResume();
}
