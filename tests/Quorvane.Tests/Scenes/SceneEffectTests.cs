/*
 * Plays the effects laid over a scene's actors: the pop of a found key, the hint and radar
 * markers, and the decrease clip. Each test gets its own HUD scene with two keys, drives the
 * effects by running frames or finding a key, and then looks at poses, live nodes and callbacks.
 */
using Quorvane.Tests.SceneWindows;

namespace Quorvane.Tests.Scenes;

public sealed class SceneEffectTests : IDisposable
{
    private readonly HudScene mPlay = new("<SpriteListSceneUIManager />", keys: 2);

    public SceneEffectTests() => Game.Await(SceneManager.GetSingleton().LoadGlobalScene());

    private TestGame Game => mPlay.Game;

    public void Dispose() => mPlay.Dispose();

    [Fact]
    public void AFoundKeyPopsAndSettlesBeforeItCanBeFoundAgain()
    {
        var (key, effect, finished) = (mPlay.Key(0).Node, mPlay.Scene.KeyEffectObjectCache.Get(), false);
        effect.SetParent(key);
        effect.Require<FoundKeyEffect>().Show(_ => finished = true);
        Game.Run(0.3);
        Assert.True(key.Pose.Scale.X > 1.2f);
        Assert.False(finished);

        // Brings the time to 0.1 seconds short of the click cooldown, so the effect must be over
        // before the key can be tapped again.
        Game.Run(Actor.ActorClickCooldown - 0.4);
        Assert.True(finished);
        Assert.Equal(Pose.Rest, key.Pose);
    }

    [Fact]
    public void MarkersEndOnATapOnAnyActorAndAHintTakesItsArrowsAlong()
    {
        var (key, button, finishes) = (mPlay.Key(0), mPlay.Hud.HintButton!, 0);
        var hint = HintKeyEffect.Show(key.Node, mPlay.Scene.SelectedActorsNode, button, () => finishes++);
        var radar = RadarEffect.Show(key, mPlay.Scene, 2);
        hint.SetDestroyByActorClick();
        radar.SetDestroyByActorClick();
        key.Node.Position += new Vector2(0, 200);
        // The hint catches up with its moved key only when a frame runs.
        Game.Step();
        Assert.Equal(key.Node.WorldPosition, hint.Node.WorldPosition);
        Assert.Same(key.Node, button.GetInChildren<TextureLine>()!.Target);

        // Both markers belong to key 0, yet finding key 1 ends them, and the hint's callback runs
        // once.
        mPlay.Find(1);
        Assert.Equal((false, false, 1), (hint.IsAlive(), radar.IsAlive(), finishes));
        Assert.Null(button.GetInChildren<TextureLine>());
    }

    [Fact]
    public void TheClipOfADecreaseCallsBackAtItsTwoMoments()
    {
        var calls = new List<string>();
        // Show takes the end callback first and the halfway one second, while the clip fires them
        // the other way round.
        Template.Parse("""
            <Node>
              <DecreaseEffect />
              <Animator PlayOnEnable="Snap">
                <Clips>
                  <Item Name="Snap"><Events><Item Time="0.5" Message="OnDecrease" /><Item Time="1" Message="OnFinished" /></Events></Item>
                </Clips>
              </Animator>
            </Node>
            """).Instantiate(mPlay.Scene.Node).Require<DecreaseEffect>().Show(() => calls.Add("end"), () => calls.Add("half"));
        Game.Run(1.2);
        Assert.Equal(["half", "end"], calls);
    }

    [Fact]
    public void AHintOutsideAnySceneCannotWaitForATap()
    {
        // The UI root lies outside any Scene; the call logs an error for this and does not throw.
        HintKeyEffect.Show(mPlay.Key(0).Node, Game.Root.UIRoot.Node).SetDestroyByActorClick();
        Assert.Contains("NeedScene", Assert.Single(Game.TakeErrors()), StringComparison.Ordinal);
    }
}
