using System.Globalization;

namespace Quorvane.Frontend;

/// <summary>
/// The prize wheel. It spins once by itself, stops in the sector of a weighted draw, pays that prize and closes; the
/// prize stays until it is tapped away. Every spin also fills the treasure box, which a tap opens once it is full.
/// Opened with nothing, or with an action that runs when a spin has finished.
/// </summary>
public sealed class LuckySpinWindow : WindowBase
{
    public const string Group = "luckyspin";
    public const string SheetName = "LuckySpin";

    /// <summary>The setting that counts the spins towards the treasure box, for every player of the device.</summary>
    public const string TreaureProgressKey = GlobalEventName.Key_LuckyTreaure;

    /// <summary>The package whose entries the full box draws from.</summary>
    public const string TreaurePackageId = "24";

    private const int TreaureTitleTextId = 1222;

    private const float Perigon = 360;
    private const float FlatAngle = 180;
    private const float SpinDelay = 0.2f;

    // A weight is a percentage, drawn in tenths.
    private const int WeightUnits = 10;
    private const float ResultDelay = 0.5f;

    /// <summary>The wheel, turned about its middle.</summary>
    public Node Target = null!;

    /// <summary>The length of a spin, in the units of the ease's curve.</summary>
    public float TotalTime = 10;

    /// <summary>Where on the curve the wheel turns fastest.</summary>
    public float AddSpeedTime = 2;

    /// <summary>The width of the ease: the larger, the gentler the start and the stop.</summary>
    public float CurveParam = 1;

    /// <summary>The range, in degrees, of the random offset from the middle of the prize's sector.</summary>
    public float LeftBound = -15;
    public float RightBound = 15;

    /// <summary>The most whole turns a spin makes before the last part of one.</summary>
    public int CircleCount = 5;

    /// <summary>The number of equal sectors.</summary>
    public int SpinNumberOfCpoies = 8;

    /// <summary>The frames a spin takes.</summary>
    public int TimeNumberOfCpoies = 240;

    public Button SpinButton = null!;
    public Button CloseButton = null!;

    /// <summary>The spin button's idle wobble.</summary>
    public Tweener BtnTS = null!;

    public int TreaureTotalProgress = 5;

    /// <summary>The box while it fills, and full.</summary>
    public Sprite[] TreaureboxSprite = [];

    /// <summary>The box's picture; its button opens it, its scale tween shakes it.</summary>
    public Image TreaureBox = null!;

    /// <summary>"3/5"; its parent is the bar.</summary>
    public Text TreaureProgress = null!;

    /// <summary>The video mark.</summary>
    public Node TvImage = null!;

    private readonly AdOffer mAd = new();
    private readonly List<int> mItemWeights = [];
    private JsonData mLuckyTable = new();
    private float mTotalAngle;
    private float mCurveScale;
    private float mCurveOffset;
    private float mTimeSpan;
    private float mTimeStart;
    private float mCurrangle;
    private float mLastangle;
    private string? mPackageId;
    private Action? mFunc;
    private int mTreaureProgress;
    private TweenScale mTreaureTween = null!;
    private Button mTreaureButton = null!;
    private bool mSpinning;
    private Node? mTreaureOffer;

    private bool IsBoxFull => mTreaureProgress >= TreaureTotalProgress;

    public override void OnCreated(object?[] param)
    {
        mTreaureProgress = Settings.GetInt(TreaureProgressKey);
        mTreaureTween = TreaureBox.Node.Require<TweenScale>();
        mTreaureButton = TreaureBox.Node.Require<Button>();
        if (IsBoxFull)
        {
            ShowFullBox();
        }
        else
        {
            ShowProgress();
            mTreaureButton.Interactable = false;
        }

        mFunc = param.Optional<Action>(0);
        mTimeStart = 0;
        mTimeSpan = TotalTime / TimeNumberOfCpoies;
        mCurveOffset = Degrees(MathF.Atan(-AddSpeedTime / CurveParam));
        mLuckyTable = TableManager.GetSingleton().GetSheet("Table", SheetName);
        mItemWeights.AddRange(mLuckyTable.Select(row => (int)row["Weights"]));
        StartSpin();
        TvImage.Active = !Myself.GetSingleton().PlayerData.infiniteAdTicket;
    }

    public override void OnBackClick()
    {
        if (CloseButton.Interactable)
        {
            OnClose();
        }
    }

    /// <summary>The close button's handler.</summary>
    public void OnClose() => Node.Destroy();

    /// <summary>Spins again for an ad; ignored while a spin is waiting to start or turning.</summary>
    public void GoOn()
    {
        if (!SpinButton.Interactable || mSpinning || Node.IsDoomed)
        {
            return;
        }

        mAd.Show(() =>
        {
            GameFollow.GetSingleton().OnWatchAd(FollowWatchAdType.LuckySpin, null);
            if (!Node.IsDoomed)
            {
                StartSpin();
            }
        });
    }

    /// <summary>Offers one of the box's rewards, to take once or three times over for an ad.</summary>
    public void GetTreaureReward()
    {
        // One offer at a time, or a double tap would open the box twice. The count lives in the settings, so the box is
        // not opened while what it pays would not be saved.
        if (!IsBoxFull || mTreaureOffer is { IsDestroyed: false } || !Myself.GetSingleton().CanKeepWhatIsClaimed())
        {
            return;
        }

        if (AwardManager.GetSingleton().GetAwardListByPackageId(TreaurePackageId) is not { Count: > 0 } entries)
        {
            return;
        }

        var entry = entries[Rng.Range(0, entries.Count)];
        mTreaureOffer = WindowManager.Open(nameof(ThreeRewardSelectWindow), ThreeRewardSelectWindow.Group,
            [(uint)entry["Itemid"], (int)entry["Count"], new Action(OnTreaureTaken), false, TreaureTitleTextId]);
    }

    /// <summary>The draw: the sector where the wheel stops, and the package it pays.</summary>
    public int GetRandromAwardIndex()
    {
        // Drawn over the weights there are, so that every draw wins a row whatever they add up to.
        var total = mItemWeights.Sum() * WeightUnits;
        var index = total > 0 ? RowAt(mItemWeights, Rng.Range(0, total)) : -1;
        if (index < 0)
        {
            Log.Error("The lucky spin has no weights.");
            mPackageId = null;
            return 0;
        }

        var row = mLuckyTable[index];
        mPackageId = (string)row["PackageId"];
        return (int)row["Areaid"];
    }

    /// <summary>The row whose share of the weights, counted in tenths, holds the draw; -1 past their sum.</summary>
    public static int RowAt(IReadOnlyList<int> weights, int draw)
    {
        var sum = 0;
        for (var index = 0; index < weights.Count; index++)
        {
            sum += weights[index] * WeightUnits;
            if (sum > draw)
            {
                return index;
            }
        }

        return -1;
    }

    private static float Degrees(float radians) => radians / 3.1415927f * FlatAngle;

    private void StartSpin()
    {
        if (!mSpinning)
        {
            mSpinning = true;
            StartRoutine(Spin());
        }
    }

    private float Ease(float time) => Degrees(MathF.Atan((time - AddSpeedTime) / CurveParam)) - mCurveOffset;

    private Steps Spin()
    {
        yield return Wait.RealSeconds(SpinDelay);
        SpinButton.Interactable = CloseButton.Interactable = false;
        mTreaureButton.Interactable = IsBoxFull;
        BtnTS.Pause();

        var turns = Rng.Range(1, CircleCount + 1);
        var area = GetRandromAwardIndex();
        var offset = Rng.Range(LeftBound, RightBound);
        mTotalAngle = (Perigon * turns) + (Perigon * area / SpinNumberOfCpoies) + offset + mLastangle;
        mCurveScale = mTotalAngle / Ease(TotalTime);
        while (mTimeStart <= TotalTime)
        {
            var angle = mCurveScale * Ease(mTimeStart);
            Target.Rotation += mCurrangle - angle;
            mCurrangle = angle;
            mTimeStart += mTimeSpan;
            yield return Wait.EndOfFrame;
        }

        mCurrangle = 0;
        mTimeStart = 0;
        mLastangle = ((Target.Rotation % Perigon) + Perigon) % Perigon;
        StartRoutine(ShowResult());
    }

    private Steps ShowResult()
    {
        yield return Wait.RealSeconds(ResultDelay);
        mTreaureProgress++;
        if (mTreaureProgress >= 1 && mTreaureProgress <= TreaureTotalProgress)
        {
            TreaureProgress.Value = ProgressText;
            Settings.SetInt(TreaureProgressKey, mTreaureProgress);
            if (mTreaureProgress == TreaureTotalProgress)
            {
                ShowFullBox();
            }
        }

        Myself.GetSingleton().PlayerData.SetVipLuckSpinTime(DateTimeUtil.GetTimeStamp());
        mFunc?.Invoke();
        Node.Destroy();
        SpinButton.Interactable = CloseButton.Interactable = true;
        mTreaureButton.Interactable = IsBoxFull;
        BtnTS.Resume();
        mSpinning = false;
        // The prize waits for a tap: the wheel has just closed, and a prize that went by itself would be gone unseen.
        if (mPackageId is { } package)
        {
            AwardManager.GetSingleton().ShowAndAddAwardToPlayerDataByPackageId(package, ResChangeLocation.LuckySpin,
                () => GameFollow.GetSingleton().OnSpecifyCheckName(GlobalEventName.Key_LuckySpin), autoClose: false);
        }
    }

    private string ProgressText => mTreaureProgress.ToString(CultureInfo.InvariantCulture) + "/" +
        TreaureTotalProgress.ToString(CultureInfo.InvariantCulture);

    private void ShowProgress()
    {
        TreaureProgress.Node.Parent!.Active = true;
        TreaureProgress.Value = ProgressText;
    }

    private void ShowFullBox()
    {
        TreaureBox.Sprite = TreaureboxSprite[1];
        TreaureProgress.Node.Parent!.Active = false;
        mTreaureTween.PlayForward();
        mTreaureButton.Interactable = true;
    }

    // The box is taken when the reward is, even if the wheel has closed meanwhile: the count lives in the settings.
    private void OnTreaureTaken()
    {
        Settings.SetInt(TreaureProgressKey, 0);
        if (Node.IsDoomed || Node.IsDestroyed)
        {
            return;
        }

        mTreaureProgress = 0;
        mTreaureTween.ResetToBeginning();
        mTreaureTween.Enabled = false;
        mTreaureButton.Interactable = false;
        TreaureBox.Sprite = TreaureboxSprite[0];
        ShowProgress();
    }
}
