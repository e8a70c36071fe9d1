namespace Quorvane.Scenes;

/// <summary>
/// A timed scene whose hint clears away a layer of clutter, once a visit: a pair of gloves snaps over the panel, and at their
/// snap the next of <see cref="Scene.LogicBackgroundNodes"/> goes.
/// </summary>
public class SceneDecreaseLogic : SceneTimeLogic
{
    public const string GlovesTemplate = "ThanosGloves";

    /// <summary>The layers cleared away so far.</summary>
    private int mCurrentLevel;

    public override Interlude.InterludeTipType TipType => Interlude.InterludeTipType.Half;

    /// <summary>Hides the next layer, while one is left.</summary>
    public void DecreaseLevel()
    {
        if (mCurrentLevel < SceneRoot.LogicBackgroundNodes.Length)
        {
            SceneRoot.LogicBackgroundNodes[mCurrentLevel++].Active = false;
        }
    }

    protected override void OnHint()
    {
        if (!AcceptsHint || TimeoutWindow.DisableHintButton)
        {
            ForgetHintPress();
            return;
        }

        if (!CanPayForHint())
        {
            ForgetHintPress();
            MsgBox.Show(NoAdTextId);
            return;
        }

        // Nothing is paid, nor counted, for a snap that would clear nothing.
        if (mCurrentLevel >= SceneRoot.LogicBackgroundNodes.Length)
        {
            ForgetHintPress();
            return;
        }

        PayForHint(SnapGloves);
    }

    private void SnapGloves()
    {
        var panel = TimeoutWindow;
        panel.DisableHintButton = true;
        var gloves = panel.CreateUI(GlovesTemplate, panel.Node);
        gloves.WorldPosition = panel.DecreaseImage.WorldPosition;
        gloves.Require<DecreaseEffect>().Show(gloves.Destroy, () =>
        {
            DecreaseLevel();
            panel.ShowHintButton = false;
        });
    }
}
