using System.Globalization;

namespace Quorvane.SceneWindows;

/// <summary>
/// The tap-for-coins game at the end of a timed scene: every tap on <see cref="GamePlay"/> picks up a coin, up to the
/// cap of the settings, and the owner adds <see cref="CoinNum"/> to its result. The template's tap area calls
/// <see cref="OnPointClick"/>.
/// </summary>
public sealed class GamePlayWindow : WindowBase
{
    public const string Group = WindowManager.GlobalGroup;

    /// <summary>Coin effects that play at once; a further tap plays the oldest again.</summary>
    public const int MostCoinEffects = 10;

    /// <summary>The tap area.</summary>
    public Node GamePlay = null!;

    /// <summary>Shown at the end only when the owner offers an ad.</summary>
    public Node GameOver = null!;

    public Text Num = null!;
    public Node EffectNode = null!;
    public Node CoinEffect = null!;

    /// <summary>Says what to do, until the first tap.</summary>
    public Node Tips = null!;

    /// <summary>The words of <see cref="Tips"/>, which an owner may change for how its scene ended.</summary>
    public LanguageTextBox? TipsText;

    public Node PopTextNode = null!;

    /// <summary>Copied to the pointer at each tap; its own clip lets it rise and go.</summary>
    public Node GetText = null!;

    /// <summary>Plays at each tap that picks up a coin.</summary>
    public Sound? CoinClip;

    private int mCoinNum;

    public int CoinNum => mCoinNum;

    /// <param name="tipTextId">The tip's words in place of the template's, or 0 for those.</param>
    public static GamePlayWindow ShowGamePlayWindow(int tipTextId = 0) =>
        WindowManager.Open(nameof(GamePlayWindow), Group, [tipTextId])?.Require<GamePlayWindow>()
        ?? throw new InvalidOperationException("The tap-for-coins overlay cannot open.");

    public override void OnCreated(object?[] param)
    {
        GameOver.Active = false;
        if (param.Optional<int>(0) is > 0 and var tip && TipsText is not null)
        {
            TipsText.TextId = tip;
        }
    }

    /// <summary>The overlay closes with its scene; the back key reaches the HUD beneath.</summary>
    public override void OnBackClick()
    {
    }

    public void OnPointClick()
    {
        if (!GamePlay.Active)
        {
            return;
        }

        if (mCoinNum < GameSetting.GetSingleton().GamePlayCoinNum)
        {
            mCoinNum++;
            SoundHelper.Play(CoinClip);
        }

        Tips.Active = false;
        PopText();
        PlayCoinEffect();
        Num.Value = mCoinNum.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Ends the tapping; with <paramref name="hasAd"/>, the end panel shows.</summary>
    public void OnGameOver(bool hasAd)
    {
        GamePlay.Active = EffectNode.Active = PopTextNode.Active = false;
        GameOver.Active = hasAd;
    }

    private void PopText()
    {
        var text = GetText.Clone(PopTextNode);
        text.Active = true;
        text.Scale = PopTextNode.Scale;
        text.WorldPosition = Screen.ToWorld(Input.PointerPosition);
    }

    private void PlayCoinEffect()
    {
        if (EffectNode.Children.Count >= MostCoinEffects)
        {
            var oldest = EffectNode.Children[0];
            oldest.Active = false;
            oldest.MoveToFront();
            oldest.Active = true;
            return;
        }

        var effect = CoinEffect.Clone(EffectNode);
        effect.Active = true;
        UIUtility.SetZero(effect);
    }
}
