namespace Quorvane.Host;

/// <summary>One dial of one node, as one clip turns it.</summary>
internal sealed class Channel(Node node, Dial dial, Func<float, float> valueAt)
{
    private float mBlendFrom;

    public Node Node => node;

    public Dial Dial => dial;

    public float ValueAt(float time) => valueAt(time);

    public void BeginBlend() => mBlendFrom = dial.Read?.Invoke(node) ?? 0;

    /// <summary>Goes a part of the way to a value, from where the blend began.</summary>
    public void Turn(float value, float weight = 1)
    {
        if (!node.IsDestroyed)
        {
            dial.Write(node, weight >= 1 || dial.Read is null ? value : float.Lerp(mBlendFrom, value, weight));
        }
    }
}
