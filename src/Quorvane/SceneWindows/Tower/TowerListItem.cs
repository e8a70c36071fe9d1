using System.Globalization;

namespace Quorvane.SceneWindows;

/// <summary>
/// One floor in the tower's list: finished below the current floor, open to enter on it, locked above it. The list hands
/// one row many floors in turn, so <see cref="ScrollCellReturn"/> puts back the look of a locked floor.
/// </summary>
public sealed class TowerListItem : Component, IRecyclingScrollCellBase
{
    private const int EnterTextId = 1361;
    private const int LockedTextId = 1362;

    public Node EnterNode = null!;
    public Node SteamNode = null!;

    /// <summary>Marks a floor that pays an award.</summary>
    public Node Avatar = null!;

    public Graphic Img_Enter = null!;
    public Graphic BackGround = null!;

    /// <summary>The floor's caption; its first parameter is the floor's number.</summary>
    public LanguageTextBox floor = null!;

    public LanguageTextBox BtnStatus = null!;
    public Node Finished = null!;
    public Text SteamaCount = null!;
    public DynamicEventGameObject Enter = null!;

    /// <summary>The row's background, then the enter button of a finished floor, of a floor not reached, of the current floor.</summary>
    public Color[] Status = [];

    private Action<uint>? mCallback;
    private uint mIndex;
    private bool mListening;

    /// <summary>The floor's number, from 1 at the bottom.</summary>
    public uint Index => mIndex;

    /// <summary>Whether this row's floor is the current one, which alone can be entered.</summary>
    public bool IsOpen => mListening;

    /// <param name="param">The floor's scene, its number, whether it pays an award, the current floor, and what a tap asks for.</param>
    public void Initial(object[] param)
    {
        var info = (SceneInfo)param[0];
        mIndex = (uint)param[1];
        var current = (uint)param[3];
        mCallback = param[4] as Action<uint>;
        SteamaCount.Value = info.Stamina.ToString(CultureInfo.InvariantCulture);
        Avatar.Active = (bool)param[2];

        string[] captions = floor.Params.Length > 0 ? [.. floor.Params] : [""];
        captions[0] = mIndex.ToString(CultureInfo.InvariantCulture);
        floor.SetParams(captions);

        if (mIndex < current)
        {
            EnterNode.Active = false;
            SteamNode.Active = false;
            Paint(StatusColor(1));
            Finished.Active = true;
        }
        else if (mIndex == current)
        {
            Paint(StatusColor(3));
            BtnStatus.TextId = EnterTextId;
            Listen(true);
        }
    }

    public void EnterScene(PointerEvent? data) => mCallback?.Invoke(mIndex);

    public void ScrollCellReturn()
    {
        Listen(false);
        EnterNode.Active = true;
        SteamNode.Active = true;
        Finished.Active = false;
        BackGround.Color = StatusColor(0);
        Paint(StatusColor(2));
        BtnStatus.TextId = LockedTextId;
        Node.Scale = Vector2.One;
    }

    protected override void OnCreate() => ScrollCellReturn();

    private Color StatusColor(int index) => index < Status.Length ? Status[index] : Color.White;

    // A chunky button's lip is a darker shade of its face, and must change with it.
    private void Paint(Color color)
    {
        Img_Enter.Color = color;
        if (Img_Enter is Box { LipColor: not null } box)
        {
            box.LipColor = Color.Lerp(color, Color.Black, 0.2f);
        }
    }

    // A row that is filled again without coming back to the pool must not count a tap twice.
    private void Listen(bool on)
    {
        if (on == mListening)
        {
            return;
        }

        mListening = on;
        if (on)
        {
            Enter.Click += EnterScene;
        }
        else
        {
            Enter.Click -= EnterScene;
        }
    }
}
