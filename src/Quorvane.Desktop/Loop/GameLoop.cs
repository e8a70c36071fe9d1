namespace Quorvane.Desktop;

/// <summary>Steps and draws the game while its window can be seen, and pauses it while it cannot.</summary>
internal sealed class GameLoop(Engine engine, IGameWindow window, FramePacer pacer)
{
    /// <summary>Logged once, when the first frame has been drawn: the benchmark of the start waits for it.</summary>
    public const string FirstFrameLine = "The first frame is on screen.";

    private bool mHasDrawn;

    /// <summary>Returns when the window is closed or the game quits. It is left paused: that is when it saves.</summary>
    public void Run()
    {
        try
        {
            while (!engine.IsQuitRequested)
            {
                // Events are read after the sleep, so that a frame answers the very latest input.
                pacer.SleepUntilDue(engine.TargetFrameRate);
                window.HandleEvents();
                if (window.IsCloseRequested)
                {
                    return;
                }

                if (window.IsOutOfSight)
                {
                    Rest();
                }
                else
                {
                    RunFrame();
                }
            }
        }
        finally
        {
            engine.Pause();
        }
    }

    private void Rest()
    {
        engine.Pause();
        if (!engine.IsQuitRequested)
        {
            window.WaitForEvent();
        }
    }

    private void RunFrame()
    {
        if (engine.IsPaused)
        {
            engine.Resume();
        }

        var (steps, seconds) = pacer.TakeDueSteps(engine.TargetFrameRate);
        for (; steps > 0 && !engine.IsQuitRequested; steps--)
        {
            engine.Step(seconds);
        }

        window.Draw(engine);
        if (!mHasDrawn)
        {
            mHasDrawn = true;
            Log.Info(FirstFrameLine);
        }
    }
}
