namespace Quorvane.Scenes;

/// <summary>A wide ring round the part of the picture in which a key lies.</summary>
public class RadarEffect : SceneMarker
{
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
}
