using Quorvane.Core;

namespace Quorvane.Content.Tests;

/// <summary>A component with a field of every kind that the builder treats in a way of its own.</summary>
public sealed class Part : Component
{
    public string Word = "unset";
    public int Count;
    public Color Tint;
    public Node? Target;
    public List<Node> Targets = [];
    public Text? Label;
    public Template? Spawn;
    public DataAsset? Data;
    public Sound? Sound;
    public Sprite[] Pictures = [];

    [TextId]
    public int[] Texts = [];

    public Prize Prize = new();
    public List<Prize> Prizes = [];

    public event Action? Fired;

    public List<string> Heard { get; } = [];

    public void Fire() => Fired?.Invoke();

    public void Hear(string word) => Heard.Add(word);
}
