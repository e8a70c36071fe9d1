/*
 * Shows one player-made level on a recycled card and lets the player like it. Initial binds a row
 * and draws progress, cost and likes, the last from PlayerLikes.Current, which the cards share.
 * ScrollCellReturn has to undo the liked look before the card serves another level, since Initial
 * can hide the heart but does not bring it back. A tap runs through OnLikeTap to OnLikeClick,
 * which counts the like locally and starts SendLike.
 */
using System.Globalization;

namespace Quorvane.Frontend;

/// <summary>A card of the player-made levels. The list binds the few cards again and again as it scrolls.</summary>
public sealed class PlayerMakerItem : Component, IRecyclingScrollCellBase
{
    private const int LikeTextId = 1418;
    private const int LikedTextId = 1420;
    private const int NoLikesYetTextId = 1075;

    public LanguageTextBox SceneName = null!;
    public LanguageTextBox AuthorName = null!;

    /// <summary>Found keys of all, as its one parameter.</summary>
    public LanguageTextBox Progress = null!;

    /// <summary>The count, as its one parameter.</summary>
    public LanguageTextBox LikeNum = null!;
    public LanguageTextBox LikeStatus = null!;
    public Text SteaminaCount = null!;
    public Image PlayerMakeImage = null!;
    public Node LikeButton = null!;

    /// <summary>The heart to press; it goes once the level is liked.</summary>
    public Node LikeButtonImage = null!;

    /// <summary>
    /// The entry already wrapped into the level list, not the scroll position: with 5 levels,
    /// position -1 arrives here as 4.
    /// </summary>
    private int mIndex;
    private SceneInfo? mSceneInfo;
    private Action<int>? mCallback;
    /// <summary>
    /// Tells whether OnLikeTap is subscribed. A card can be bound twice without a return between,
    /// and this keeps the handler from being added twice.
    /// </summary>
    private bool mListensForLike;

    private static PlayerLikes Likes => PlayerLikes.Current;

    /// <summary>The level's row, once bound.</summary>
    public SceneInfo? Level => mSceneInfo;

    /// <param name="param">The entry's index, its catalogue row, and what enters it.</param>
    public void Initial(object[] param)
    {
        (mIndex, mSceneInfo, mCallback) = (param.At<int>(0), param.At<SceneInfo>(1), param.At<Action<int>>(2));
        var info = mSceneInfo;
        var record = Myself.GetSingleton().PlayerData.GetScene(info.SceneName);
        Progress.SetParams($"{Decimal(record?.GetFoundKeyCount() ?? 0)}/{Decimal(info.GetTotalStar(record))}");
        SteaminaCount.Value = Decimal(info.Stamina);
        SceneName.TextId = info.Name;
        AuthorName.TextId = info is ScenePlayerMakerInfo made ? made.AuthorName : 0;
        PlayerMakeImage.Sprite = UIUtility.CreateSpriteByRawGroup(info.Icon, PlayerMakerWindow.PictureGroup);

        // Without the player's map the heart gets no handler; PlayerMakerWindow binds the cards
        // again when a reply has brought the likes.
        if (Likes.PlayerLikeData is not null)
        {
            if (Likes.HasLiked(info.SceneName))
            {
                ShowLiked();
            }
            else
            {
                Listen(true);
            }
        }

        ShowCount();
    }

    public void EnterScene() => mCallback?.Invoke(mIndex);

    public void OnLikeClick()
    {
        if (mSceneInfo is not { } info)
        {
            return;
        }

        // Has to come before Likes.Like, which writes into this map without a null check.
        if (Likes.PlayerLikeData is null)
        {
            MsgBox.Show(NoLikesYetTextId, null, []);
            return;
        }

        if (Likes.HasLiked(info.SceneName))
        {
            return;
        }

        ShowLiked();
        StartRoutine(SendLike(info.SceneName));
        // From here HasLiked is true, so another click ends at the check above. ShowCount must
        // follow to show the raised count, such as 13 after 12.
        Likes.Like(info.SceneName);
        ShowCount();
    }

    public void ScrollCellReturn()
    {
        LikeNum.Node.Active = false;
        LikeButtonImage.Active = true;
        LikeStatus.TextId = LikeTextId;
        Listen(false);
        PlayerMakeImage.Sprite = null;
    }

    private static string Decimal(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The server's count comes later, and shows when the card is next bound; a failed like keeps the one counted here.</summary>
    private static Steps SendLike(string scene)
    {
        // Works by scene name and touches no card, because this one may show another level by the
        // time the reply comes.
        var reply = GameServer.GetSingleton().LikeScene(scene);
        yield return reply;
        if (Likes.LikeSceneData is not null && reply.Success && reply.Msg.Find("like") is { IsInteger: true } count)
        {
            Likes.LikeSceneData[scene] = (long)count;
        }

        Log.Info("SendLikeCount = " + reply.Msg.Find("like"));
    }

    private void ShowLiked()
    {
        LikeStatus.TextId = LikedTextId;
        LikeButtonImage.Active = false;
        Listen(false);
    }

    private void ShowCount()
    {
        // Hidden means that no counts are known, whereas a level missing from known counts shows
        // 0.
        LikeNum.Node.Active = Likes.LikeSceneData is not null;
        if (LikeNum.Node.Active)
        {
            LikeNum.SetParams(Decimal(Likes.CountOf(mSceneInfo!.SceneName)));
        }
    }

    private void Listen(bool on)
    {
        if (on != mListensForLike)
        {
            mListensForLike = on;
            if (on)
            {
                DynamicEventGameObject.Get(LikeButton).Click += OnLikeTap;
            }
            else
            {
                DynamicEventGameObject.Get(LikeButton).Click -= OnLikeTap;
            }
        }
    }

    private void OnLikeTap(PointerEvent pointer) => OnLikeClick();
}
