namespace Quorvane.Frontend;

/// <summary>A scene's card: its picture, grey while the scene is locked, its title and its moons.</summary>
public sealed class SceneSelectorItem : Component
{
    private static readonly Color LockedTint = new(0.5f, 0.5f, 0.5f);

    /// <summary>Keeps the template's picture for a row without an icon.</summary>
    public Image IconImage = null!;
    public TweenColor IconImageTC = null!;
    public LanguageTextBox Title = null!;
    public Graphic[] Moons = [];
    public Color WonMoonColor = Color.White;
    public Color UnwonMoonColor = Color.White.WithAlpha(0.22f);
    public Node Padlock = null!;

    /// <summary>Takes the padlock's place when the scene is unlocked, and plays by itself.</summary>
    public Node UnlockEffect = null!;

    /// <summary>The full name of the icon's bundle.</summary>
    public string GroupName { get; private set; } = "";

    /// <summary>For a selector that changes its background with the card.</summary>
    public Sprite? BackgroundSprite { get; set; }

    public SceneInfo SceneInfo { get; private set; } = null!;

    public void Initial(SceneInfo info, string groupName)
    {
        (SceneInfo, GroupName) = (info, groupName);
        RefreshLock();
        Title.TextId = info.Name;
        if (info.Icon.Length > 0)
        {
            IconImage.Sprite = UIUtility.CreateSpriteByRawGroup(info.Icon, groupName) ?? IconImage.Sprite;
        }

        var offered = SceneSelectorSceneInfo.HasMoons(info) ? info.GetMoonMaxLevel() : 0;
        var won = offered > 0 ? Myself.GetSingleton().PlayerData.GetScene(info.SceneName)?.GetMoonLevel() : 0;
        foreach (var (index, moon) in Moons.Index())
        {
            moon.Node.Active = index < offered;
            moon.Color = index < won ? WonMoonColor : UnwonMoonColor;
        }
    }

    public void RefreshLock() => RefreshLock(SceneSelectorSceneInfo.SceneIsLock(SceneInfo));

    public void RefreshLock(bool isLock)
    {
        IconImage.Color = isLock ? LockedTint : Color.White;
        Padlock.Active = isLock;
    }

    /// <returns>The seconds until the picture has its colours.</returns>
    public float PlayUnlock()
    {
        (Padlock.Active, UnlockEffect.Active) = (false, true);
        (IconImageTC.from, IconImageTC.to) = (LockedTint, Color.White);
        IconImageTC.Replay(forward: true);
        return IconImageTC.duration;
    }

    // Or the effect would play again when a full-screen window has covered the card.
    protected override void OnDisable() => UnlockEffect.Active = false;
}
