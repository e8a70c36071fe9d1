namespace Quorvane.Host;

/// <summary>
/// A behaviour of a <see cref="Host.Node"/>. Its public fields, and the members marked
/// <see cref="TemplateFieldAttribute"/>, are set by templates and copied by <see cref="Node.Clone"/>.
/// A hook that fails is logged, and the frame goes on.
/// </summary>
public abstract class Component : Entity
{
    private List<Routine>? mRoutines;
    private bool mCreated;

    /// <summary>The node that carries this component; set before any template field or hook.</summary>
    public Node Node { get; internal set; } = null!;

    [TemplateField]
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshRunning();
        }
    } = true;

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>: created, enabled and on an active node.</summary>
    public bool IsRunning { get; private set; }

    internal override Engine Engine => Node.Engine;

    internal bool HasStarted { get; set; }

    /// <summary>The <see cref="HookList"/>s that hold this component, a bit for each hook.</summary>
    internal int Listings { get; set; }

    /// <summary>The handlers that a template attached to this component, kept so that a copy gets them too.</summary>
    internal List<Wire>? Wires { get; set; }

    /// <summary>
    /// Runs the first step at once and the others in later frames. The routine ends when this component is destroyed
    /// or its node deactivated; merely disabling the component does not end it.
    /// </summary>
    public Routine StartRoutine(Steps steps)
    {
        if (IsDestroyed || !Node.IsActiveInTree)
        {
            Log.Error($"{this} cannot start a routine while it is inactive.", this);
            return Routine.Ended;
        }

        return Engine.Routines.Start(this, steps);
    }

    public void StopAllRoutines()
    {
        while (mRoutines is [.., var last])
        {
            last.Stop();
        }
    }

    public override string ToString() => $"{GetType().Name} of {Node}";

    internal void Own(Routine routine) => (mRoutines ??= []).Add(routine);

    internal void Disown(Routine routine) => mRoutines?.Remove(routine);

    internal void Create()
    {
        Invoke(Hook.Create);
        mCreated = true;
    }

    internal void RefreshRunning()
    {
        var running = mCreated && Enabled && Node.IsActiveInTree;
        if (running == IsRunning)
        {
            return;
        }

        IsRunning = running;
        if (running)
        {
            Engine.LifeCycle.Enlist(this);
        }

        if (this is ILayoutElement or ILayoutController)
        {
            Layout.MarkDirty(Node);
        }

        Invoke(running ? Hook.Enable : Hook.Disable);
    }

    /// <summary>Calls a hook, unless the component is yet to be created or already destroyed.</summary>
    internal void Call(Hook hook)
    {
        if (mCreated)
        {
            Invoke(hook);
        }
    }

    /// <summary>Runs the last hooks. The component and its node still test as alive while they run.</summary>
    internal void Retire()
    {
        if (mCreated)
        {
            mCreated = false;
            RefreshRunning();
            Invoke(Hook.Destroy);
        }
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        StopAllRoutines();
    }

    internal override void DestroyNow()
    {
        Retire();
        MarkDestroyed();
        Node.Remove(this);
    }

    /// <summary>Called once, active or not, when the whole tree stands and its template fields are set.</summary>
    protected virtual void OnCreate()
    {
    }

    /// <summary>Called whenever <see cref="IsRunning"/> becomes true.</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>Called once, before the first update and before the component is first drawn.</summary>
    protected virtual void OnStart()
    {
    }

    /// <summary>Called every frame, after input and before routines.</summary>
    protected virtual void OnUpdate()
    {
    }

    /// <summary>Called every frame, after all updates and routines.</summary>
    protected virtual void OnLateUpdate()
    {
    }

    /// <summary>Called whenever <see cref="IsRunning"/> becomes false, also just before <see cref="OnDestroy"/>.</summary>
    protected virtual void OnDisable()
    {
    }

    /// <summary>Called once, active or not; parents before children.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>The node or one of its ancestors has a new parent.</summary>
    protected virtual void OnParentChanged()
    {
    }

    /// <summary>The node gained or lost a child, or its children changed their order.</summary>
    protected virtual void OnChildrenChanged()
    {
    }

    /// <summary>The node's <see cref="Node.Rect"/> changed: its size or its pivot, not its position.</summary>
    protected virtual void OnRectChanged()
    {
    }

    /// <summary>The game goes into the background, or is about to quit.</summary>
    protected virtual void OnPause()
    {
    }

    protected virtual void OnResume()
    {
    }

    private void Invoke(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Create: OnCreate(); break;
                case Hook.Enable: OnEnable(); break;
                case Hook.Start: OnStart(); break;
                case Hook.Update: OnUpdate(); break;
                case Hook.LateUpdate: OnLateUpdate(); break;
                case Hook.Disable: OnDisable(); break;
                case Hook.Destroy: OnDestroy(); break;
                case Hook.ParentChanged: OnParentChanged(); break;
                case Hook.ChildrenChanged: OnChildrenChanged(); break;
                case Hook.RectChanged: OnRectChanged(); break;
                case Hook.Pause: OnPause(); break;
                case Hook.Resume: OnResume(); break;
            }
        }
        catch (Exception failure)
        {
            Log.Exception(failure, this);
        }
    }
}
