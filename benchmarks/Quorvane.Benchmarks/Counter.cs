namespace Quorvane.Benchmarks;

/// <summary>Counts frames, and in every tenth gives its label other words and another number of lines.</summary>
public sealed class Counter : Component
{
    private const int Period = 10;

    private static readonly string[] Words = ["One clue", "Two clues\nand a key", "Three clues,\na key\nand a cat"];

    public Text Label = null!;

    /// <summary>The frames counted so far; give neighbours different starts.</summary>
    public int Phase;

    protected override void OnUpdate()
    {
        if (++Phase % Period == 0)
        {
            Label.Value = Words[Phase / Period % Words.Length];
        }
    }
}
