namespace Quorvane.Modes;

// The six props of a round, each used once by the countdown's prop button.
public sealed partial class SceneAdventureTimeLogic
{
    /// <summary>The share of the decoys in sight that the half prop hides: a draw below it hides one.</summary>
    public const float HalfHideChance = 0.333f;

    private readonly List<Tweener> mTweenCache = [];
    private readonly List<Animator> mAnimatorCache = [];
    private bool mPropUsed;
    private SceneMarker? mMarker;

    /// <summary>The scene's objects, besides its actors, that the props act on.</summary>
    [TemplateRecord]
    public sealed class GamePropParams
    {
        /// <summary>Clutter that the half prop clears away.</summary>
        public Node[] HalfNodes = [];

        /// <summary>What else holds still under the freeze prop, its moving things inside as well.</summary>
        public Node[] FreezeNodes = [];

        /// <summary>What else the bigger prop enlarges.</summary>
        public Node[] BiggerNodes = [];
    }

    /// <summary>The marker or ring that the hint or radar prop put up, while it stands.</summary>
    public SceneMarker? Marker => mMarker.IsAlive() ? mMarker : null;

    /// <summary>
    /// Applies the round's prop, once. The hint alone may be tapped again while its marker stands, and puts the marker up anew.
    /// </summary>
    public void UseProp()
    {
        var timer = TimerWindow!;
        if (mPropUsed && Marker is not HintKeyEffect)
        {
            return;
        }

        timer.ShowHintButton(false);
        mPropUsed = true;
        switch (mAdventureData.CurrentGamePropType)
        {
            case GamePropType.Half:
                SnapGloves(timer);
                break;
            case GamePropType.ExtraTime:
                timer.AddTimer(Settings.AdventurePropExtraTime);
                break;
            case GamePropType.Hint:
                MarkKey(timer);
                break;
            case GamePropType.Freeze:
                mTweenCache.ForEach(tween => tween.Pause());
                mAnimatorCache.ForEach(animator => animator.Speed = 0);
                break;
            case GamePropType.Bigger:
                Enlarge(Settings.AdventurePropBiggerScale);
                break;
            case GamePropType.Radar:
                RingNearKey();
                break;
        }
    }

    /// <summary>
    /// Takes note of what moves in the round: tweens and idle motions under the actors, if they are shown now, and under the
    /// freeze nodes, shown or not.
    /// </summary>
    private void CollectFreezables()
    {
        foreach (var node in SceneRoot.ActorsNode.Subtree().Where(node => node.IsActiveInTree))
        {
            CollectOn(node);
        }

        foreach (var node in PropParams.FreezeNodes.Where(node => node.IsAlive()).SelectMany(node => node.Subtree()))
        {
            CollectOn(node);
        }

        void CollectOn(Node node)
        {
            mTweenCache.AddRange(node.GetAll<Tweener>().Where(tween => tween is TweenPosition or TweenColor or TweenAlpha or TweenRotation or TweenScale));
            mAnimatorCache.AddRange(node.GetAll<Animator>().Where(animator => animator.Find(animator.PlayOnEnable ?? "")?.Loop == true));
        }
    }

    /// <summary>The gloves clap over the countdown, and at the clap a third of the decoys and the clutter go.</summary>
    private void SnapGloves(TimerWindow timer)
    {
        var gloves = timer.CreateUI(SceneDecreaseLogic.GlovesTemplate, timer.Node);
        gloves.WorldPosition = timer.GamePropImage.Node.WorldPosition;
        gloves.Require<DecreaseEffect>().Show(gloves.Destroy, HideDecoys);
    }

    private void HideDecoys()
    {
        // Only a decoy in sight is drawn for: one that the place hides, or that has gone, stays as it is.
        foreach (var actor in SceneRoot.ActorList.Concat(SceneRoot.UntreatedActorList).Distinct())
        {
            if (actor.IsAlive() && !actor.IsKey && actor.Show && Rng.Value < HalfHideChance)
            {
                actor.Show = false;
            }
        }

        foreach (var node in PropParams.HalfNodes.Where(node => node.IsAlive()))
        {
            node.Active = false;
        }
    }

    private void Enlarge(float factor)
    {
        var nodes = SceneRoot.ActorList.Where(actor => actor.IsAlive()).Select(actor => actor.Node).Concat(PropParams.BiggerNodes);
        foreach (var node in nodes.Where(node => node.IsAlive()).Distinct())
        {
            node.Scale *= factor;
        }
    }

    /// <summary>
    /// Marks the next key to find until the next tap on an actor, with a trail from the HUD's hint button. The prop's button
    /// shows while the marker stands, and goes with it.
    /// </summary>
    private void MarkKey(TimerWindow timer)
    {
        if (GetNoFoundActor() is not { } actor)
        {
            return;
        }

        // The marker that a new tap replaces goes at the frame's end, after the new one is up: only the standing one hides the button.
        if (Marker is { } old)
        {
            old.Node.Destroy();
        }

        HintKeyEffect? marker = null;
        marker = HintKeyEffect.Show(actor.Node, SceneRoot.SelectedActorsNode, SceneRoot.SceneUI?.HintButton, () =>
        {
            if (mMarker == marker && timer.IsAlive())
            {
                timer.ShowHintButton(false);
            }
        });
        marker.SetDestroyByActorClick();
        mMarker = marker;
        timer.ShowHintButton(true);
    }

    /// <summary>A ring near the next key to find, off it by a random amount in a random quarter, until the next tap on an actor.</summary>
    private void RingNearKey()
    {
        if (GetNoFoundActor() is not { } actor)
        {
            return;
        }

        var ring = RadarEffect.Show(actor, SceneRoot, SceneRoot.KeyEffectObjectScale);
        ring.MoveOffKey(Settings.AdventurePropRadarOffset);
        ring.SetDestroyByActorClick();
        mMarker = ring;
    }
}
