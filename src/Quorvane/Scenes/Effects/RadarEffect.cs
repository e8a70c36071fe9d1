namespace Quorvane.Scenes;

/// <summary>A wide ring round the part of the picture in which a key lies.</summary>
public class RadarEffect : SceneMarker
{
    /// <summary>The ring lies off its key by at least this share of the offset on each axis.</summary>
    public const float Nearest = 0.333f;

    public static RadarEffect Show(Actor actor, Scene scene, float scale) => Show(actor, scene, scene.SelectedActorsNode, scale);

    public static RadarEffect Show(Actor actor, Scene scene, Node parent, float scale)
    {
        var radar = Show(actor.Node.WorldPosition, parent, scale);
        radar.Scene = scene;
        return radar;
    }

    /// <summary>This one knows no scene, so no tap can end it.</summary>
    public static RadarEffect Show(Vector2 worldPosition, Node parent, float scale) =>
        EffectManager.Create(nameof(RadarEffect), worldPosition, scale, parent).Require<RadarEffect>();

    /// <summary>
    /// Moves the ring off its key by <see cref="Nearest"/> of <paramref name="offset"/> to all of it on each axis, into a
    /// random quarter, so that it rings the part of the picture but never points at the key itself.
    /// </summary>
    public void MoveOffKey(float offset)
    {
        var x = Rng.Range(Nearest * offset, offset);
        var y = Rng.Range(Nearest * offset, offset);
        var (sx, sy) = (Rng.Value, Rng.Value);
        Node.Position += new Vector2(sx >= 0.5f ? -x : x, sy >= 0.5f ? -y : y);
    }
}
