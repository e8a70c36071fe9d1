namespace Quorvane.Frontend;

/// <summary>The look of a dock button. Its node is the icon, which its position and scale tweens lift while it is selected.</summary>
public sealed class ButtonEffect : Component
{
    public Node BgMark = null!;
    public Node Btn_Name = null!;

    public bool Selected
    {
        get;
        set
        {
            if (field != value)
            {
                field = BgMark.Active = Btn_Name.Active = value;
                Node.Get<TweenPosition>()?.Replay(value);
                Node.Get<TweenScale>()?.Replay(value);
            }
        }
    }

    /// <summary>For the button's wire, which cannot pass a component.</summary>
    public void OnClick() => Node.GetInParents<MainWindow>()?.OnDockBtnClick(this);
}
