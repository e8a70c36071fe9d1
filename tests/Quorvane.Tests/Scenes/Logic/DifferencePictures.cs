namespace Quorvane.Tests.Scenes;

/// <summary>The differences that a visit of spot the difference keeps, as the player sees them on the two pictures.</summary>
public static class DifferencePictures
{
    /// <summary>The scene's keys are the differences kept in the first picture.</summary>
    public static List<Actor> FirstPicture(this Scene scene) => [.. scene.KeyActorList];

    /// <summary>The second picture keeps the same differences, place by place, and hides the rest.</summary>
    public static List<Actor> SecondPicture(this Scene scene) =>
        [.. scene.LogicBackgroundNodes[1].GetAllInChildren<Actor>(includeInactive: true).Where(actor => actor.Node.Active)];
}
