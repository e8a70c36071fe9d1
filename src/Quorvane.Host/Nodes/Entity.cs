namespace Quorvane.Host;

/// <summary>What nodes and components share: a life that ends at the end of a frame.</summary>
public abstract class Entity
{
    private protected Entity()
    {
    }

    /// <summary>True once the destruction has been carried out. Fields stay readable.</summary>
    public bool IsDestroyed { get; private protected set; }

    /// <summary>True from the call of <see cref="Destroy()"/> on this very thing.</summary>
    public bool IsDoomed { get; private set; }

    internal abstract Engine Engine { get; }

    /// <summary>Destroys this at the end of the frame. Until then nothing changes; asking twice is harmless.</summary>
    public void Destroy()
    {
        if (!IsDoomed && !IsDestroyed)
        {
            IsDoomed = true;
            Engine.LifeCycle.Doom(this);
        }
    }

    /// <summary>Destroys this after some game time, whether it is active meanwhile or not.</summary>
    public void Destroy(float afterSeconds) => Engine.Routines.Start(null, DestroyLater(afterSeconds));

    internal abstract void DestroyNow();

    private Steps DestroyLater(float seconds)
    {
        if (seconds > 0)
        {
            yield return Wait.Seconds(seconds);
        }

        Destroy();
    }
}
