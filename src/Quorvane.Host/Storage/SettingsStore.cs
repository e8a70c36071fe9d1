namespace Quorvane.Host;

/// <summary>The values behind <see cref="Settings"/>, and the decision when to write them.</summary>
internal sealed class SettingsStore : IDisposable
{
    /// <summary>The least time between two writes that nobody asked for, and so the most that a killed process loses.</summary>
    private const double SecondsBetweenWrites = 5;

    private readonly SettingsFile mFile;
    private readonly SemaphoreSlim mFileTurn = new(1);
    private double mNextWrite;

    public SettingsStore(Engine engine)
    {
        mFile = new SettingsFile(Path.Combine(engine.Machine.DataFolder, Settings.FileName));
        Values = mFile.Read();
        engine.FrameEnded += WriteWhenDue;
        engine.Paused += Save;
    }

    public JsonData Values { get; }

    public void Save()
    {
        var json = Values.ToKeptJson();
        mFileTurn.Wait();
        WriteAndEndTurn(json);
    }

    public void Dispose() => Save();

    private void WriteWhenDue()
    {
        if ((Values.IsChanged || mFile.LastWriteFailed) && Time.Real >= mNextWrite && mFileTurn.Wait(0))
        {
            mNextWrite = Time.Real + SecondsBetweenWrites;
            BeginWrite(Values.ToKeptJson());
        }
    }

    // A method of its own, so that frames without a write allocate no closure.
    private void BeginWrite(string json) => PendingWork.Run(() => WriteAndEndTurn(json));

    private void WriteAndEndTurn(string json)
    {
        try
        {
            mFile.Write(json);
        }
        finally
        {
            mFileTurn.Release();
        }
    }
}
