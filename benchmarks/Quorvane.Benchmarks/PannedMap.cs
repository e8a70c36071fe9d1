namespace Quorvane.Benchmarks;

/// <summary>A map strewn with props, some 300 to a screen, that the pointer drags round in circles.</summary>
internal sealed class PannedMap : IDisposable
{
    public const int UsualSprites = 2000;

    private const int FramesOfACircle = 200;

    private static readonly Vector2 UsualSize = new(3000, 5200);

    private int mFrame;

    /// <param name="extras">What the prop of each index has besides its image, as template XML.</param>
    public PannedMap(Bundle props, int sprites, Func<int, string>? extras = null)
    {
        var (size, dice) = (UsualSize * MathF.Sqrt((float)sprites / UsualSprites), new Random(1));
        var nodes = Enumerable.Range(0, sprites).Select(i => FormattableString.Invariant($"""
            <Node pos="{(dice.NextSingle() - 0.5f) * size.X} {(dice.NextSingle() - 0.5f) * size.Y}" size="{dice.Next(80, 121)}">
              <Image Sprite="{Props.NameOf(i)}" BlocksPointer="true" />{extras?.Invoke(i)}
            </Node>
            """));
        var xml = FormattableString.Invariant($"""
            <Node anchor="fill">
              <ScrollRect Content="@Map" /><Mask /><Box Color="#00000000" BlocksPointer="true" />
              <Node name="Map" size="{size.X} {size.Y}">{string.Concat(nodes)}</Node>
            </Node>
            """);
        Map = Host.Build(xml, props).Require<ScrollRect>().Content;
        Host.Step();
        Host.Press(Vector2.Zero);
    }

    public TestHost Host { get; } = new();

    public Node Map { get; }

    /// <summary>Moves the pointer on and runs a frame, without drawing it.</summary>
    public void Step()
    {
        var (sin, cos) = float.SinCosPi(2f * (++mFrame % FramesOfACircle) / FramesOfACircle);
        var position = (Host.Display.Size / 2) + new Vector2(cos * 200, sin * 400);
        Host.InputDevice.Add(new InputEvent(InputKind.PointerMove) { Pointer = InputEvent.Mouse, Position = position });
        Host.Engine.Step();
    }

    public void Dispose() => Host.Dispose();
}
