namespace Quorvane.UI;

/// <summary>
/// The root component of every screen, dialog and pop-up. A <see cref="UI.WindowStack"/> opens it and calls its hooks;
/// destroying its node closes it.
/// </summary>
public class WindowBase : ResourceController
{
    /// <summary>The windows below this one in its stack are deactivated, which ends their routines.</summary>
    public bool IsFullScreenWindow;

    /// <summary>The back key passes this window by.</summary>
    public bool IsHUD;

    public delegate void OnDestroyWindowHandler(Node window);

    public event OnDestroyWindowHandler? DestroyWindow;

    /// <summary>The first stack that took this window. It is set only after <see cref="OnCreated"/>.</summary>
    public WindowStack WindowStack { get; set => field ??= value; } = null!;

    /// <summary>The full name of the window's bundle. A window adopted from the scene has none.</summary>
    public string GroupName
    {
        get;
        set
        {
            field = value;
            SoundHelper = SoundManager.GetSingleton().UI.GetSoundHelper(value);
        }
    } = "";

    /// <summary>Plays the sounds of the window's bundle; set with <see cref="GroupName"/>.</summary>
    public SoundHelper SoundHelper { get; set; } = null!;

    /// <summary>The further groups that stay loaded while the window is open.</summary>
    public string[] SubGroupName { get; set; } = [];

    /// <summary>Instantiates a template of a loaded bundle, named in full.</summary>
    /// <exception cref="InvalidOperationException">The bundle is not loaded, or has no such template.</exception>
    public static Node CreateUI(string uiName, string groupName) => UIUtility.CreateGameObjectByRawGroup(uiName, groupName);

    /// <summary>As <see cref="CreateUI(string, string)"/>, and puts the new node on the parent's pivot.</summary>
    public static Node CreateUI(string uiName, Node? parent, string groupName)
    {
        var ui = UIUtility.CreateGameObjectByRawGroup(uiName, groupName, parent);
        UIUtility.SetZero(ui);
        return ui;
    }

    /// <summary>Instantiates a template of the window's own bundle, without a parent.</summary>
    public Node CreateUI(string uiName) => CreateUI(uiName, GroupName);

    /// <summary>Instantiates a template of the window's own bundle on the parent's pivot.</summary>
    public Node CreateUI(string uiName, Node? parent) => CreateUI(uiName, parent, GroupName);

    /// <summary>As <see cref="CreateUI(string, Node)"/>, and makes the script object of its <see cref="ScriptBind"/>.</summary>
    public Node CreateScriptUI(string uiName, Node? parent, object?[]? paramsList = null)
    {
        var ui = CreateUI(uiName, parent);
        ui.Get<ScriptBind>()?.OnCreated(paramsList);
        return ui;
    }

    /// <summary>Takes what the opener passed; read it with <see cref="WindowParameters"/>.</summary>
    public virtual void OnCreated(object?[] param)
    {
    }

    /// <summary>The window leaves its stack.</summary>
    public virtual void OnClosed()
    {
    }

    /// <summary>The window is on top: it has opened, another of its stack has closed, or its stack is shown.</summary>
    public virtual void OnAppearance()
    {
    }

    /// <summary>Another window has opened over this one, or its stack is hidden.</summary>
    public virtual void OnDisappearance()
    {
    }

    public virtual void OnBackClick()
    {
        if (!IsHUD)
        {
            Node.Destroy();
        }
    }

    /// <summary>Whether <see cref="FadeOutAndClose"/> has begun.</summary>
    protected bool IsFadingOut { get; private set; }

    /// <summary>Plays the window's appearing fade backwards, on real time, and closes it. Asking again is harmless.</summary>
    protected void FadeOutAndClose(Tweener fade)
    {
        if (!IsFadingOut && !Node.IsDoomed)
        {
            IsFadingOut = true;
            StartRoutine(FadeOut(fade));
        }
    }

    /// <summary>Sealed so that no window can forget to leave its stack: override <see cref="OnClosed"/>.</summary>
    protected sealed override void OnDestroy()
    {
        DestroyWindow?.Invoke(Node);
        ReleaseResource();
    }

    private Steps FadeOut(Tweener fade)
    {
        fade.Replay(forward: false);
        yield return Wait.RealSeconds(fade.duration);
        Node.Destroy();
    }
}
