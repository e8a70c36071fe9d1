/*
 * Builds the five tab pages once, when the window is created, and from then on only shows and
 * hides them. CreatePages registers each page under its tab in mDockWindows, so it has to run
 * before ShowFirstPage or a dock tap looks one up. ShowPage swaps the visible page and then has
 * SwitchButton set the side icons for the new tab. The lifted dock button is tracked apart from
 * the page: OnDockClick changes only the page and OnDockBtnClick only the button, so a caller that
 * wants both must call both.
 */
namespace Quorvane.Frontend;

// The pages, and what the dock does to them.
public sealed partial class MainWindow
{
    // The story and the master scenes each begin with a tutorial, which unlocks the scene after it.
    private const int TutorialSceneId = 0;
    private const int FirstSceneId = 1;
    private const int MasterTutorialSceneId = 100000;
    private const int FirstMasterSceneId = 100001;

    private readonly Dictionary<MainButton, Page> mDockWindows = [];
    private Page? mCurrWindow;
    private ButtonEffect? mCurrButtonEffect;

    /// <summary>The tabs. Templates name them in <see cref="OnDockClick"/>.</summary>
    [Flags]
    public enum MainButton
    {
        /// <summary>The shop.</summary>
        Button1 = 1,

        /// <summary>The scene selector.</summary>
        Button2 = 2,

        /// <summary>The home.</summary>
        Button3 = 4,

        /// <summary>The activities.</summary>
        Button4 = 8,

        /// <summary>The rank lists.</summary>
        Button5 = 16,
    }

    /// <summary>The tabs on which each side icon may show.</summary>
    private (Node Icon, MainButton Tabs)[] IconState =>
    [
        (NewPlayerGiftDot, MainButton.Button2 | MainButton.Button5),
        (AdCard, MainButton.Button2 | MainButton.Button5),
        (ProfileIcon, MainButton.Button2),
        (GhostIcon, MainButton.Button3),
        (HomeFurniture, MainButton.Button3),
        (Facebook, MainButton.Button3),
        (PerDaySign, MainButton.Button2),
    ];

    /// <summary>The root of the visible page.</summary>
    public Node? GetCurrWindow() => mCurrWindow?.Group.Node;

    /// <param name="windowname">The name of a <see cref="MainButton"/>.</param>
    public void OnDockClick(string windowname) => ShowPage(Enum.Parse<MainButton>(windowname));

    public void OnDockBtnClick(ButtonEffect be)
    {
        if (be != mCurrButtonEffect)
        {
            mCurrButtonEffect?.Selected = false;
            mCurrButtonEffect = be;
            be.Selected = true;
        }
    }

    private static bool IsSelectorTarget(int sceneId) =>
        sceneId is FirstSceneId or FirstMasterSceneId || sceneId == Record.lastNormalSceneId;

    private void CreatePages(int sceneId, bool unlock)
    {
        AddMainWinItem(MainButton.Button1, CreateUI("NewShopWindow", ShowWindow, "ui_shop"));

        var selector = CreateUI("SelectorPage", ShowWindow);
        // Another scene, such as the tutorial 0 while the last normal scene is 7, makes the
        // selector open on 7, and the unlock flag is dropped because it belonged to the other
        // scene.
        object?[] target = IsSelectorTarget(sceneId) ? [sceneId, unlock] : [Record.lastNormalSceneId, false];
        selector.Require<SelectItem>().Initial(this, SceneInfo.SceneShowType.SST_SHOWINFIRST, target);
        AddMainWinItem(MainButton.Button2, selector);

        AddMainWinItem(MainButton.Button3, CreateUI("HomeWindow", ShowWindow, "ui_home"));

        var activities = CreateUI("SceneMapActivityPage", ShowWindow);
        activities.Require<ActivitySelectPage>().Initial(this, 1);
        AddMainWinItem(MainButton.Button4, activities);

        AddMainWinItem(MainButton.Button5, CreateUI("RankWindow", ShowWindow));
    }

    private void AddMainWinItem(MainButton tab, Node root)
    {
        // The page's root must itself carry the IMainWinItem; a CanvasGroup is added if it has
        // none.
        var page = mDockWindows[tab] = new Page(root.GetOrAdd<CanvasGroup>(), root.Require<IMainWinItem>());
        UIUtility.SetFullRectTransform(root);
        page.Item.Initial(this);
        page.Show(false);
    }

    private void ShowFirstPage(int sceneId)
    {
        // A tab that the dock does not offer is never opened.
        var onSelector = sceneId is TutorialSceneId or MasterTutorialSceneId || IsSelectorTarget(sceneId)
            || !ButtonEffectGroup[1].Node.IsActiveInTree;
        // The button and the page are chosen by the same test and must agree: index 0 goes with
        // Button2, index 1 with Button4.
        OnDockBtnClick(ButtonEffectGroup[onSelector ? 0 : 1]);
        ShowPage(onSelector ? MainButton.Button2 : MainButton.Button4);
    }

    private void ShowPage(MainButton tab)
    {
        if (mDockWindows[tab] is var page && page != mCurrWindow)
        {
            mCurrWindow?.Show(false);
            // The old page's hide hook has run by now, but GetCurrWindow still returns the old
            // page during the new one's show hook.
            page.Show(true);
            mCurrWindow = page;
            SwitchButton(tab);
        }
    }

    private void SwitchButton(MainButton tab)
    {
        foreach (var (icon, tabs) in IconState)
        {
            // For example, Button2 | Button5 is 18, which contains Button2 (2) but not Button3
            // (4).
            icon.Active = tabs.HasFlag(tab);
        }

        // These three lines only turn icons off, so they must follow the loop, which would turn
        // them on again.
        YoutubeEvent.Active = Facebook.Active = false;
        PerDaySign.Active = PerDaySign.Active && Record.CheckSignStatus();
        AdCard.Active &= !Record.infiniteAdTicket;
    }

    private sealed record Page(CanvasGroup Group, IMainWinItem Item)
    {
        public void Show(bool show)
        {
            Group.Alpha = show ? 1 : 0;
            // Transparency alone would leave a hidden full-size page catching the taps meant for
            // the visible one.
            Group.Interactable = Group.BlocksPointer = show;
            if (show)
            {
                Item.OnMainWinItemShow();
            }
            else
            {
                Item.OnMainWinItemHide();
            }
        }
    }
}
