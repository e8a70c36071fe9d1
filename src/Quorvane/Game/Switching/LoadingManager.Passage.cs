/*
 * Answers the loading window at each state and carries a failure from one state to the next. The
 * fade-in states go to the switch procedure; an exception there is noted in mHasThrown while the
 * window moves on. At the start of the fade-out Arrive finishes the target or, if it failed, tries
 * the refuges, and the last state reports the outcome to the manager.
 */
namespace Quorvane.Game;

public sealed partial class LoadingManager
{
    /// <summary>
    /// One switch under way. When its target fails, each refuge is tried once behind the same loading window, so that the
    /// switch always ends and the player never looks at an empty screen in between.
    /// </summary>
    private sealed class Passage(LoadingManager manager, ISwitch procedure, ISwitchTarget? pre, ISwitchTarget target, Action? onFadeIn)
    {
        private Steps? mArrival;
        private ISwitchTarget? mShown;
        private bool mHasThrown;

        public WaitReturn Ask(LoadingWindow.LoadingState state)
        {
            switch (state)
            {
                case LoadingWindow.LoadingState.BeginFadeIn:
                    return Try(() => procedure.OnBeginFadeIn(pre, target));
                case LoadingWindow.LoadingState.EndFadeIn:
                    return Try(() => procedure.OnEndFadeIn(pre, target, onFadeIn));
                case LoadingWindow.LoadingState.BeginFadeOut:
                    // Stepped by hand, once each time the window asks, so the field keeps the
                    // routine between frames; a yield means wait, and its end starts the fade-out.
                    return (mArrival ??= Arrive()).MoveNext() ? WaitReturn.Wait : WaitReturn.Continue;
                case LoadingWindow.LoadingState.EndFadeOut:
                    manager.EndSwitch(target, mShown);
                    return procedure.OnEndFadeOut(pre, target);
                default:
                    return WaitReturn.Continue;
            }
        }

        private Steps Arrive()
        {
            while (IsWaitingFor(() => procedure.OnBeginFadeOut(pre, target)))
            {
                yield return null;
            }

            if (Settle(target))
            {
                yield break;
            }

            foreach (var refuge in RefugesFrom(target))
            {
                while (IsWaitingFor(refuge.Preload))
                {
                    yield return null;
                }

                while (IsWaitingFor(refuge.Postload))
                {
                    yield return null;
                }

                if (Settle(refuge))
                {
                    yield break;
                }
            }
        }

        /// <summary>Stays with a target that has come up, and clears away one that has not.</summary>
        private bool Settle(ISwitchTarget candidate)
        {
            // A throw in the preload counts here too, since it made the postload be skipped.
            // HasFailed is read only now because a SceneTarget reports failure until its load is
            // done.
            if (mHasThrown || candidate.HasFailed)
            {
                Log.Guard(candidate.Release);
                // Left set, the flag would make the next refuge's steps be skipped and the refuge
                // be released untried.
                mHasThrown = false;
                return false;
            }

            mShown = candidate;
            return true;
        }

        private bool IsWaitingFor(Func<WaitReturn> step) => !mHasThrown && Try(step) == WaitReturn.Wait;

        private WaitReturn Try(Func<WaitReturn> step)
        {
            try
            {
                return step();
            }
            catch (Exception failure)
            {
                Log.Exception(failure, manager);
                mHasThrown = true;
                // Wait would have the window ask the throwing fade-in step again every frame.
                return WaitReturn.Continue;
            }
        }
    }
}
