using System.Collections;
using System.Reflection;

namespace Quorvane.Tests.Monkey;

/// <summary>
/// A seeded random player. It taps what can be tapped and sometimes anything, double taps, drags, turns the wheel, presses
/// Escape, leaves and comes back, moves the clock and cuts the network. After every action it looks for logged errors and
/// negative balances, and now and then it makes its way back to the main window. A quit is taken as a restart on the same
/// data folder. A fault throws a <see cref="MonkeyFaultException"/> that names the seed and the action.
/// </summary>
public sealed class Monkey
{
    /// <summary>How many steps the way back to the main window may take.</summary>
    public const int MostStepsHome = 60;

    // Errors that the game logs on purpose on these paths: a new account's empty save, a first start in an outage, which has
    // neither the web configuration nor a saved copy of it and goes on with the defaults, and below, what an outage cut off.
    private static readonly string[] Prescribed = ["Failed to unserialize of DataRoot.", "Failed to config httpGet."];

    // Numbers in the records that are ids or offsets rather than amounts, and may be below zero.
    private static readonly HashSet<string> NotAmounts = ["lastNormalSceneId", "lastMasterSceneId", "timeZone"];

    // Buttons that lead out of a window or a scene, for when Escape alone does not.
    private static readonly string[] WaysOut = ["Leave", "ExitButton", "Exit", "Close", "CloseButton", "close", "Back", "BackButton", "Next", "Scrim"];

    private static readonly Vector2 World = new(540, 960);

    private readonly TestGame mGame;
    private readonly Random mRandom;
    private readonly int mSeed;
    private readonly MonkeyStart mStart;
    private int mOutageLeft;

    public Monkey(TestGame game, MonkeyStart start, int seed)
    {
        (mGame, mStart, mSeed) = (game, start, seed);
        mRandom = new Random(seed);
    }

    /// <summary>The number of the action being played, from 0.</summary>
    public long Action { get; private set; }

    public int Restarts { get; private set; }

    public int Outages { get; private set; }

    public int WaysHome { get; private set; }

    /// <summary>Hears each action's number and kind and the windows after it, for a replay.</summary>
    public Action<string>? Trace { get; set; }

    /// <summary>The windows that the monkey has seen open, to tell how far it got.</summary>
    public HashSet<string> WindowsSeen { get; } = [];

    /// <summary>Plays so many actions, and goes back to the main window after every <paramref name="homeEvery"/>.</summary>
    public void Play(long actions, int homeEvery = 250)
    {
        for (var end = Action + actions; Action < end; Action++)
        {
            if (mOutageLeft > 0 && --mOutageLeft == 0)
            {
                EndOutage();
            }

            var roll = Act();
            Check();
            WindowsSeen.UnionWith(mGame.OpenWindows);
            Trace?.Invoke($"{Action} ({roll}): {string.Join(", ", mGame.OpenWindows)}");
            if (mGame.Engine.IsQuitRequested)
            {
                Restart();
            }

            if (Action % homeEvery == homeEvery - 1)
            {
                GoHome();
            }
        }

        EndOutage();
    }

    /// <summary>Escape and the normal ways out, until the main window stands alone.</summary>
    public void GoHome()
    {
        for (var step = 0; step < MostStepsHome; step++)
        {
            if (mGame.Engine.IsQuitRequested)
            {
                Restart();
            }

            if (IsAtMain)
            {
                WaysHome++;
                return;
            }

            if (mGame.OpenWindows is [GameProcedure.TitleWindowName] && mGame.IsTitleAtRest)
            {
                mGame.TapAt(mGame.Title.Background.Node.WorldBounds.Center);
            }
            else if (step % 3 == 0)
            {
                mGame.Back();
            }
            else if (step % 3 == 1 && Tappable().Where(node => WaysOut.Contains(node.Name)).MinBy(node => Array.IndexOf(WaysOut, node.Name)) is { } way)
            {
                mGame.TapAt(way.WorldBounds.Center);
            }
            else if (step % 3 == 1 && PickOnReadyWindow() is { } card)
            {
                // The ready window of an adventure ignores Escape: its way out is a pick, and the round then has a way out.
                mGame.TapAt(card.WorldBounds.Center);
            }
            else if (Myself.GetSingleton() is { PlayerData: not null } me && me.FirstSceneIsNotCompleted() && HiddenKey() is { } key)
            {
                // The first scene has no way out but its solution.
                mGame.TapAt(key);
            }
            else
            {
                mGame.TapAt(Vector2.Zero);
            }

            mGame.Run(1);
            Check();
        }

        Fail($"no way back to the main window within {MostStepsHome} steps: {string.Join(", ", mGame.OpenWindows)}; " +
            $"tappable: {string.Join(", ", Tappable().Select(node => node.Name))}");
    }

    private static Vector2? HiddenKey() =>
        SceneManager.GetSingleton().SceneRoot.GetInChildren<Scene>() is { } scene
            ? scene.KeyActorList.Where(key => !key.IsFound && key.Show).Select(TapFinder.BringIntoReach).FirstOrDefault(point => point is not null)
            : null;

    /// <summary>A card of the kind that the ready window asks for: the other kind shows what is fixed, and takes no pick.</summary>
    private Node? PickOnReadyWindow()
    {
        if (mGame.OpenWindows is not [.., AdventureReadyWindow.WindowName])
        {
            return null;
        }

        var ready = mGame.Window<AdventureReadyWindow>();
        var cards = (ready.PicksScene ? ready.SceneButtonList : ready.PropButtonList).Select(button => button.Node).ToHashSet();
        return Tappable().FirstOrDefault(cards.Contains);
    }

    private bool IsAtMain => mGame.OpenWindows is [nameof(MainWindow)] && !LoadingManager.GetSingleton().IsSwitching;

    private int Act()
    {
        var roll = mRandom.Next(100);
        switch (roll)
        {
            case < 42:
                Tap(TappableOrAnywhere(anywhereOneIn: 8));
                break;
            case < 50:
                Tap(AnyPoint());
                break;
            case < 56:
                DoubleTap(TappableOrAnywhere(anywhereOneIn: 3));
                break;
            case < 64:
                mGame.Drag(AnyPoint(), AnyPoint(), frames: mRandom.Next(2, 12), holdSeconds: mRandom.Next(3) * 0.2);
                break;
            case < 69:
                mGame.Wheel(AnyPoint(), mRandom.Next(-3, 4), mRandom.Next(4) == 0 ? mRandom.Next(-2, 3) : 0);
                break;
            case < 77:
                mGame.Back();
                break;
            case < 80:
                mGame.Engine.Pause();
                mGame.Run(mRandom.NextDouble() * 2);
                mGame.Engine.Resume();
                mGame.Step();
                break;
            case < 83:
                JumpClock();
                break;
            case < 85:
                BeginOutage();
                break;
            default:
                mGame.Run(mRandom.NextDouble() * (mRandom.Next(5) == 0 ? 6 : 1));
                break;
        }

        return roll;
    }

    private void Tap(Vector2 point)
    {
        mGame.TapAt(point);
        mGame.Step(mRandom.Next(1, 20));
    }

    private void DoubleTap(Vector2 point)
    {
        var at = Screen.FromWorld(point);
        InputEvent down = new(InputKind.PointerDown) { Position = at }, up = new(InputKind.PointerUp) { Position = at };
        if (mRandom.Next(2) == 0)
        {
            mGame.Send(down, up, down, up);
        }
        else
        {
            mGame.Send(down, up);
            mGame.Step(mRandom.Next(1, 8));
            mGame.Send(down, up);
        }

        mGame.Step(mRandom.Next(1, 20));
    }

    private void JumpClock()
    {
        var minutes = mRandom.Next(4) switch
        {
            0 => mRandom.Next(1, 60),
            1 => mRandom.Next(60, 24 * 60),
            2 => mRandom.Next(24 * 60, 10 * 24 * 60),
            _ => -mRandom.Next(1, 6 * 60),
        };
        mGame.Clock.UtcNow += TimeSpan.FromMinutes(minutes);
        mGame.Step();
    }

    private void BeginOutage()
    {
        if (mOutageLeft > 0)
        {
            return;
        }

        Outages++;
        mOutageLeft = mRandom.Next(5, 80);
        mGame.Network.IsReachable = false;
        mGame.Step();
    }

    private void EndOutage()
    {
        mOutageLeft = 0;
        mGame.Network.IsReachable = true;
    }

    private void Restart()
    {
        Restarts++;
        mGame.Restart();
        Check();
    }

    private Vector2 AnyPoint() => new((float)((mRandom.NextDouble() * 2) - 1) * World.X, (float)((mRandom.NextDouble() * 2) - 1) * World.Y);

    private Vector2 TappableOrAnywhere(int anywhereOneIn)
    {
        if (mRandom.Next(anywhereOneIn) == 0)
        {
            return AnyPoint();
        }

        var nodes = Tappable().ToList();
        return nodes.Count == 0 ? AnyPoint() : nodes[mRandom.Next(nodes.Count)].WorldBounds.Center;
    }

    /// <summary>The nodes that take a tap on their middle: what a player sees as a button.</summary>
    private IEnumerable<Node> Tappable()
    {
        Layout.Flush();
        var screen = new Rect(Vector2.Zero, Screen.Size);
        return mGame.Engine.Roots.SelectMany(root => root.Subtree()).Where(node =>
            node.IsActiveInTree && UIEvents.PointerClick.FindHandler(node) == node
            && screen.Contains(Screen.FromWorld(node.WorldBounds.Center)) && Input.ClickTargetAt(node.WorldBounds.Center) == node);
    }

    private void Check()
    {
        while (mGame.Logged.TryDequeue(out var record))
        {
            if (record.Level is LogLevel.Error or LogLevel.Assert or LogLevel.Exception && !IsPrescribed(record.Text))
            {
                Fail($"logged {record.Level}: {record.Text}\n{record.Exception}\n{record.StackTrace}");
            }
        }

        mGame.TakeErrors();
        if (Myself.GetSingleton() is { PlayerData: { } data } && FindNegative(data, "record") is { } negative)
        {
            Fail($"a negative balance, {negative}");
        }
    }

    private static bool IsPrescribed(string text) =>
        Prescribed.Contains(text) || text.EndsWith(":NoInternet", StringComparison.Ordinal) || text.EndsWith(": NoInternet", StringComparison.Ordinal);

    private void Fail(string what) =>
        throw new MonkeyFaultException($"Monkey from {mStart} with seed {mSeed} failed at action {Action}: {what}");

    /// <summary>The path and value of the first amount below zero, or above what a signed count holds, which is one that wrapped.</summary>
    private static string? FindNegative(object record, string path)
    {
        foreach (var field in record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var value = field.GetValue(record);
            var where = $"{path}.{field.Name}";
            var found = value switch
            {
                _ when NotAmounts.Contains(field.Name) => null,
                int number when number < 0 => $"{where} = {number}",
                long number when number < 0 => $"{where} = {number}",
                float number when number < 0 || float.IsNaN(number) => $"{where} = {number}",
                uint number when number > int.MaxValue => $"{where} = {number}",
                IDictionary map => FindInMap(map, where),
                DirtyData child => FindNegative(child, where),
                _ => null,
            };
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private static string? FindInMap(IDictionary map, string path)
    {
        foreach (DictionaryEntry entry in map)
        {
            var where = $"{path}[{entry.Key}]";
            var found = entry.Value switch
            {
                int number when number < 0 => $"{where} = {number}",
                DirtyData child => FindNegative(child, where),
                _ => null,
            };
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }
}
