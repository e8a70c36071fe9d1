namespace Quorvane.Tests.Scenes;

public sealed class PlaceMusicTests
{
    /// <summary>A place's music may lie in its own bundle or in one that it shares with other places: either way it is heard.</summary>
    [Fact]
    public void EveryPlaceIsHeardWithItsMusic()
    {
        using var game = TestGame.LoggedIn();
        // A scene of each place that is played on its own, with no run around it.
        var places = SceneManager.GetSingleton().SceneInfos
            .Where(info => info.Prototype is SceneInfo.ProtoType.PT_Normal or SceneInfo.ProtoType.PT_Text or SceneInfo.ProtoType.PT_Speaial)
            .DistinctBy(info => info.ResName).ToList();
        var silent = new List<string>();
        foreach (var place in places)
        {
            game.EnterScene(place.SceneId);
            var music = game.Scene.SceneSound.BGM;
            var expected = music.SoundRes == GlobalSoundRes.GlobalResIndex_Assign ? music.Clip?.Name : null;
            var loudest = game.Listen(0.25).Max(Math.Abs);
            if (expected is null || !game.AudibleSounds.Contains(expected) || loudest < 0.01f)
            {
                silent.Add($"{place.ResName} ({expected}: {loudest})");
            }
        }

        Assert.True(places.Count > 10, string.Join(" ", places.Select(place => $"{place.ResName}:{place.Prototype}")));
        Assert.Empty(silent);
    }
}
