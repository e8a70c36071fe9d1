/*
 * Checks that settings keep their values and types across runs, are written at the right times and
 * survive trouble with their file. Tests change values through Settings, let time pass or restart
 * the host on the same data folder, and then compare memory with the disk. StoredSeconds reads the
 * file itself, so it shows what was really written and fails if there is no file. Settings reads
 * its file at first use, which is why several tests prepare the file before they touch any value.
 */
namespace Quorvane.Host.Tests;

public sealed class SettingsTests : IDisposable
{
    private readonly TestHost mHost = new();

    private string FilePath => mHost.Data[Settings.FileName];

    private int StoredSeconds => (int)JsonData.Parse(File.ReadAllBytes(FilePath))["seconds"];

    public void Dispose() => mHost.Dispose();

    [Fact]
    public void ValuesSurviveARestartWithTheirTypes()
    {
        Settings.SetInt("count", -3);
        Settings.SetFloat("whole", 2);
        Settings.SetFloat("volume", 0.1f);
        Settings.SetString("月\n", """{"a":"7"}""");
        Settings.SetInt("gone", 1);
        Settings.Delete("gone");
        Assert.Throws<ArgumentOutOfRangeException>(() => Settings.SetFloat("volume", float.NaN));
        mHost.Restart();

        Assert.Equal((-3, 2f, 0.1f), (Settings.GetInt("count"), Settings.GetFloat("whole"), Settings.GetFloat("volume")));
        Assert.Equal("""{"a":"7"}""", Settings.GetString("月\n"));
        // A value asked for as another type counts as absent and gives the default, even for a
        // float that is whole.
        Assert.Equal((9, "", false), (Settings.GetInt("whole", 9), Settings.GetString("count"), Settings.Has("gone")));

        Settings.DeleteAll();
        mHost.Restart();
        Assert.False(Settings.Has("count"));
    }

    [Fact]
    public void AChangeEverySecondIsWrittenSeldomButNeverLongAfter()
    {
        var stored = new HashSet<int>();
        for (var second = 0; second < 60; second++)
        {
            Settings.SetInt("seconds", second);
            mHost.Run(1);
            // The file may lag by five seconds at most. A delay that began anew with each change
            // would never write here. The first round also needs a file within its first second.
            Assert.InRange(StoredSeconds, second - 5, second);
            stored.Add(StoredSeconds);
        }

        Assert.InRange(stored.Count, 10, 13);

        Settings.Save();
        Assert.Equal(59, StoredSeconds);
        File.Delete(FilePath);
        Settings.SetInt("seconds", 59);
        mHost.Run(10);
        Assert.False(File.Exists(FilePath), "An unchanged value is not written again.");
    }

    [Fact]
    public void WhatComponentsSetOnAPauseAndAtTheEndIsSaved()
    {
        // This component sets values inside its own pause and destroy hooks, so saving must come
        // after the components have been told.
        new Node("Root").Add<LastMinuteWriter>();
        mHost.Engine.Pause();
        Assert.Equal(1, StoredSeconds);
        mHost.Restart();
        Assert.Equal(2, StoredSeconds);
    }

    [Fact]
    public void EveryDamagedFileIsSetAsideUnderANameOfItsOwn()
    {
        string[] damaged = ["", "[1]", """{"seconds":1"""];
        foreach (var text in damaged)
        {
            File.WriteAllText(FilePath, text);
            // Nothing usable was read, so the value starts from 0 and becomes 7 each time. Reading
            // the truncated text leniently would give 8.
            Settings.SetInt("seconds", Settings.GetInt("seconds") + 7);
            mHost.Restart();
            Assert.Contains("set aside", Assert.Single(mHost.TakeErrors()));
            Assert.Equal(7, StoredSeconds);
        }

        // The names must also sort in the order in which the files were set aside.
        Assert.Equal(damaged, Directory.GetFiles(mHost.Data.Path, "*.damaged*").Order().Select(File.ReadAllText));
    }

    [Fact]
    public void AnUnreadableFileIsNotWrittenOver()
    {
        File.WriteAllText(FilePath, """{"seconds":5}""");
        // The lock is held just while Settings reads for the first time. The file is free again
        // afterwards, but it must stay untouched for the rest of the run, and the restart finds
        // the 5.
        using (File.Open(FilePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            Settings.SetInt("seconds", 1);
        }

        mHost.Run(20);
        Assert.Equal(1, Settings.GetInt("seconds"));
        mHost.Restart();
        Assert.Contains("cannot be read", Assert.Single(mHost.TakeErrors()));
        Assert.Equal(5, Settings.GetInt("seconds"));
    }

    [Fact]
    public void AnUnwritableFileIsReportedOnceAndWrittenWhenItCanBe()
    {
        File.WriteAllText(FilePath, """{"seconds":5}""");
        // A folder with the name of the temporary file makes every save fail, while the real file
        // keeps its 5. Several failed attempts give one error.
        var obstacle = Directory.CreateDirectory(FilePath + ".tmp");
        Settings.SetInt("seconds", 6);
        mHost.Run(20);
        Settings.Save();
        Assert.Contains("cannot be saved", Assert.Single(mHost.TakeErrors()));
        Assert.Equal(5, StoredSeconds);

        obstacle.Delete();
        // No value changes after the obstacle is gone, so the pending save has to be tried again
        // by itself.
        mHost.Run(6);
        Assert.Equal(6, StoredSeconds);
    }

    [Fact]
    public void IdleServicesAllocateNothing()
    {
        Settings.SetInt("seconds", 1);
        using var request = new HttpRequest(mHost.StartServer().Route("/", Reply.Silence)).Send();
        mHost.Run(1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 600; frame++)
        {
            mHost.Engine.Step();
        }

        // Eight bytes a frame is less than any object takes, so this tolerates a rare allocation
        // but not one in each frame.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 600 * 8);
    }

    private sealed class LastMinuteWriter : Component
    {
        protected override void OnPause() => Settings.SetInt("seconds", 1);

        protected override void OnDestroy() => Settings.SetInt("seconds", 2);
    }
}
