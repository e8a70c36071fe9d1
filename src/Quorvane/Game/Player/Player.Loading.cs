namespace Quorvane.Game;

// Where the progress comes from at a login: the save file, the game server, an earlier release, or nowhere.
public abstract partial class Player
{
    private const int NetErrorText = 1131;
    private const int ServerErrorText = 1132;
    private const int OutOfReachText = 60000;
    private const int StartAgainText = 60002;
    private const int CloudFailsText = 60004;
    private const int NewerCopyText = 60005;
    private const int NewerSaveText = 61000;
    private const string UnreadableError = "Failed to unserialize of DataRoot.";

    // A file that another program holds, a backup or a scan, is often free a moment later.
    private const int ReadAttempts = 3;
    private const float ReadRetryDelay = 1;
    private const int ServerAttemptsBeforeOffer = 3;

    private readonly Dictionary<string, SaveFile> mSaveFiles = [];
    private SaveFile? mSaveFile;
    private Routine? mLocalLoad;
    private Routine? mServerLoad;
    private ServerVerData? mServerSummary;

    private enum CopyOutcome
    {
        /// <summary>The copy is in play, or the server has none and what is here stays.</summary>
        Settled,
        Refused,

        /// <summary>A newer version of the game made it: it is left alone, and what is here stays.</summary>
        Newer,
    }

    /// <summary>Whether the record is settled. Until then it may yet be replaced, and is neither saved nor uploaded.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>The envelope of the live data; null while there is none.</summary>
    public PlayerDataRootCollections? DataRoot { get; private set; }

    /// <summary>
    /// Whether the server's copy is to be left as it is until the next login, because the progress in play must not take
    /// its place: the copy is from a newer version, it could not be fetched, or the save on this device is out of reach.
    /// </summary>
    public bool LeavesServerCopy { get; private set; }

    private protected SaveFile SaveFile => mSaveFile ?? throw new InvalidOperationException("The player has no account.");

    private protected static GameServer Server => GameServer.GetSingleton();

    /// <exception cref="ArgumentException">The id is no plain file name.</exception>
    public static string BuildDataFilename(string id) =>
        FileNames.IsPlain(id)
            ? DataFile.PathOf(id + ".dat")
            : throw new ArgumentException("The id is no plain file name.", nameof(id));

    /// <summary>Turns to an account. The progress of the one before is saved and dropped, and its server session ended.</summary>
    /// <returns>False when the id cannot name a save file: the login has failed.</returns>
    public bool Initial(string userId)
    {
        if (mSaveFile is not null)
        {
            Unload();
            Server.Logout();
        }

        (UserId, HasLevelUp, mSaveFile) = ("", false, null);
        if (!FileNames.IsPlain(userId))
        {
            Log.Error("The account's id cannot name a save file.", this);
            return false;
        }

        UserId = userId;
        Log.Info($"player {userId} initial.");

        // The same file object comes back at a new login of the account, with what it could not write yet.
        var path = BuildDataFilename(userId);
        var root = GlobalObjects.GetSingleton();
        if (!mSaveFiles.TryGetValue(path, out mSaveFile))
        {
            mSaveFile = mSaveFiles[path] = new SaveFile(path, root.GetVodazAvIdNewName(userId), root.GameVersion);
        }

        return true;
    }

    /// <summary>Loads the account's progress. When the wait ends, which may take the player's choice, it is ready for play.</summary>
    /// <param name="svrData">What the game server said of its copy; null when playing without the server.</param>
    /// <param name="persistent">The store in which an earlier release may have left progress.</param>
    public IAwaitable LoadPlayerData(ServerVerData? svrData, IPersistent persistent)
    {
        Unload();
        var hasSave = SaveFile.Exists;
        mServerSummary = svrData;
        mLocalLoad = GlobalObjects.GetSingleton().StartRoutine(Load(svrData, persistent, hasSave));
        return new LoadWait(this);
    }

    /// <summary>
    /// Whether what the server hands out only once, a mail's attachments or a week's award, may be claimed now. Not while the
    /// save is left alone: the record in play is then never saved, and what it was paid would be gone at the next start,
    /// while the server counted it as paid. The player is then told why, and the claim waits on the server.
    /// </summary>
    public bool CanKeepWhatIsClaimed()
    {
        if (KeepsWhatItIsPaid)
        {
            return true;
        }

        ZuVuMsgBox.ShowTop(SaveFile.IsOutOfReach ? OutOfReachText : NewerSaveText);
        return false;
    }

    /// <summary>Whether what the player is paid now is saved: not while the save file is left alone.</summary>
    public bool KeepsWhatItIsPaid => mSaveFile is not { IsLeftAlone: true };

    /// <summary>
    /// Reads the save file. False when it cannot be read: a damaged one is then kept aside, one out of reach or from a
    /// newer version is left where it is, and the record is a new one.
    /// </summary>
    public bool LoadPlayerData()
    {
        var saved = SaveFile.Read();
        if (saved is null)
        {
            if (!SaveFile.IsLeftAlone)
            {
                Log.Error(UnreadableError, this);
            }

            NewPlayerData();
            return false;
        }

        Adopt(saved);
        if (SaveFile.IsBehind)
        {
            // What the last login could not write is still to be saved.
            PlayerData.Dirty();
        }

        Log.Info("Load local playerData success.");
        return true;
    }

    /// <summary>Fetches the server's copy, and tells the player of every failure until it has come.</summary>
    /// <param name="persistent">The store to search for an earlier release's progress if the server has none.</param>
    public Steps AsyncLoadPlayerData(IPersistent? persistent = null)
    {
        yield return null;

        for (var attempt = 1; ; attempt++)
        {
            var reply = Server.LoadPlayerData();
            yield return reply;

            var outcome = reply.Success ? TakeServerCopy(reply.Msg.Find("dataRoot")) : CopyOutcome.Refused;
            if (outcome == CopyOutcome.Newer)
            {
                LeaveServerCopy(NewerCopyText);
            }

            if (outcome == CopyOutcome.Refused && attempt > ServerAttemptsBeforeOffer)
            {
                // Asking for ever would keep the player out: what this device holds is offered, and the copy stays as it is.
                bool? useDevice = null;
                YesNoMsgBox.Show(CloudFailsText, YesNoMsgBox.ButtonStyle.YesNo, answer => useDevice = answer);
                yield return Wait.Until(() => useDevice is not null);
                if (useDevice == true)
                {
                    LeavesServerCopy = true;
                    outcome = CopyOutcome.Settled;
                }
            }

            if (outcome != CopyOutcome.Refused)
            {
                if (DataRoot is null)
                {
                    StartFirstSave(persistent ?? GlobalObjects.GetSingleton().Persistent);
                }

                IsLoaded = true;
                yield break;
            }

            if (attempt > ServerAttemptsBeforeOffer)
            {
                continue;
            }

            var closed = false;
            MsgBox.Show(reply.NetError == "" ? ServerErrorText : NetErrorText, () => closed = true);
            yield return Wait.Until(() => closed);

            if (reply.NetError == "")
            {
                yield return Wait.Seconds(1);
            }
        }
    }

    /// <summary>Starts from nothing, as a new player or after a reset.</summary>
    public void NewPlayerData()
    {
        Adopt(new Progress(new PlayerData(), new JsonData()));
        PlayerData.InitStamina(GameSetting.GetSingleton().StaminaMax);
        PlayerData.InitAdTicket(GameSetting.GetSingleton().DefaultAdTicketCount);
        PlayerData.InitialPlayerData();
        Log.Info("New local PlayerData has set.");
    }

    /// <summary>Takes over what an earlier release left in the store, and answers whether there was something.</summary>
    public bool LoadLegacyPlayerData(IPersistent persistent)
    {
        if (LegacySave.Load(persistent, IsAchievementCounter) is not var (record, achievements))
        {
            return false;
        }

        Adopt(new Progress(record, achievements));
        return true;
    }

    public static void ClearLegacyPlayerData(IPersistent persistent) => LegacySave.Clear(persistent);

    /// <summary>Forgets the progress in memory.</summary>
    protected virtual void Unload()
    {
        mLocalLoad?.Stop();
        mServerLoad?.Stop();
        (IsLoaded, PlayerData, AchievementData, DataRoot) = (false, null!, null!, null);
        (mServerSummary, LeavesServerCopy) = (null, false);
    }

    /// <summary>The envelope of the live data, to write or to send.</summary>
    protected JsonData Snapshot()
    {
        // Packing makes the achievements look unchanged although nothing is saved yet, so the record takes over their mark.
        if (AchievementData.IsChanged)
        {
            PlayerData.Dirty();
        }

        return DataRoot!.ToNetJsonData();
    }

    private static bool IsAchievementCounter(string name) =>
        GameProcedureHelper.Get()?.AchievementFollow?.HasAchivementInTemplate(name) ?? true;

    private void Adopt(Progress progress)
    {
        (PlayerData, AchievementData) = progress;
        DataRoot = new PlayerDataRootCollections(PlayerData, AchievementData);
    }

    private Steps Load(ServerVerData? svrData, IPersistent persistent, bool hasSave)
    {
        var isIntact = false;
        for (var attempt = 1; hasSave; attempt++)
        {
            isIntact = LoadPlayerData();
            if (!SaveFile.IsOutOfReach || attempt == ReadAttempts)
            {
                break;
            }

            yield return Wait.RealSeconds(ReadRetryDelay);
        }

        if (SaveFile.IsLeftAlone)
        {
            // The blank record in play is neither saved nor uploaded, so the progress is there at the next start. A newer
            // version's server copy is most likely the same progress, and is left alone with the file.
            LeaveServerCopy(SaveFile.IsOutOfReach ? OutOfReachText : NewerSaveText);
            IsLoaded = true;
        }
        else if (svrData is null)
        {
            LoadWithoutServer(persistent, hasSave, isIntact);
        }
        else if (hasSave)
        {
            LoadAndCompare(svrData, isIntact);
        }
        else
        {
            StartServerLoad(persistent);
        }
    }

    private void LeaveServerCopy(int textId)
    {
        LeavesServerCopy = true;
        ZuVuMsgBox.ShowTop(textId);
    }

    private void LoadWithoutServer(IPersistent persistent, bool hasSave, bool isIntact)
    {
        var hasProgress = hasSave ? isIntact : StartFirstSave(persistent);
        IsLoaded = true;
        if (hasSave && !isIntact)
        {
            ZuVuMsgBox.ShowTop(StartAgainText);
        }

        // Nothing is known of the server's copy here, so a blank record must not take its place.
        if (hasProgress && Server.IsLogin)
        {
            Server.UpdatePlayerData(Snapshot());
        }
    }

    /// <summary>Begins with an earlier release's progress, or else with none, and answers whether there was some.</summary>
    private bool StartFirstSave(IPersistent persistent)
    {
        var migrated = LoadLegacyPlayerData(persistent);
        if (!migrated)
        {
            NewPlayerData();
        }

        if (!migrated || SaveFile.TryWrite(Snapshot()))
        {
            Log.Guard(() => ClearLegacyPlayerData(persistent), this);
        }

        return migrated;
    }

    private void LoadAndCompare(ServerVerData server, bool isIntact)
    {
        var deviceId = AuthManager.GetSingleton().Auth.GetDeviceId();
        Log.Info($"local:{deviceId}  server:{Log.Escape(server.DataVersion)}");

        var isAhead = (server.Level, server.Exp).CompareTo((PlayerData.level, PlayerData.exp)) > 0;
        var mayBeNewer = server.VerIsEmpty ? isAhead && !isIntact : isAhead || server.DataVersion != deviceId;
        if (mayBeNewer)
        {
            WindowManager.Open(
                nameof(VerDiffWindow), WindowManager.GlobalGroup, [PlayerData, server, (Action<bool>)ChooseBetween, !isIntact]);
        }
        else
        {
            if (!isIntact)
            {
                ZuVuMsgBox.ShowTop(StartAgainText);
            }

            Choose(useServer: false);
        }
    }

    private void Choose(bool useServer)
    {
        if (useServer)
        {
            StartServerLoad();
        }
        else
        {
            IsLoaded = true;
        }
    }

    // The summary that the choice is made on says nothing of the version that wrote the other copy, and keeping this
    // device's progress writes over it at the next upload: a newer version's copy is looked at first, and left alone.
    private void ChooseBetween(bool useServer)
    {
        if (useServer)
        {
            Choose(useServer);
        }
        else
        {
            mServerLoad = GlobalObjects.GetSingleton().StartRoutine(KeepDeviceCopy());
        }
    }

    private Steps KeepDeviceCopy()
    {
        var reply = Server.LoadPlayerData();
        yield return reply;
        if (!reply.Success)
        {
            // What the copy holds is not known, so it is not written over: the next login looks again.
            Log.Warning("The server's copy could not be looked at, and is left as it is until the next login.");
            LeavesServerCopy = true;
        }
        else if (reply.Msg.Find("dataRoot") is { } copy && IsFromNewerVersion(copy))
        {
            LeaveServerCopy(NewerCopyText);
        }

        Choose(useServer: false);
    }

    private static bool IsFromNewerVersion(JsonData dataRoot)
    {
        try
        {
            return Progress.IsFromNewerVersion(dataRoot, GlobalObjects.GetSingleton().GameVersion);
        }
        catch (JsonDataException)
        {
            // A copy that cannot be read is no newer progress to keep.
            return false;
        }
    }

    private void StartServerLoad(IPersistent? persistent = null) =>
        mServerLoad = GlobalObjects.GetSingleton().StartRoutine(AsyncLoadPlayerData(persistent));

    /// <summary>
    /// Refuses a copy that cannot be read, or that holds less than the server's summary of it said. Before a copy takes
    /// the place of the save on this device, that is kept aside.
    /// </summary>
    private CopyOutcome TakeServerCopy(JsonData? dataRoot)
    {
        Progress? copy;
        try
        {
            if (dataRoot is not null && IsFromNewerVersion(dataRoot))
            {
                Log.Warning("The server's copy is from a newer version of the game, and is left as it is.");
                return CopyOutcome.Newer;
            }

            copy = dataRoot is null ? null : Progress.FromEnvelope(dataRoot);
        }
        catch (JsonDataException failure)
        {
            Log.Error($"{UnreadableError} {failure.Message}", this);
            return CopyOutcome.Refused;
        }

        if (mServerSummary is { } summary && HoldsLessThan(copy?.Record ?? new PlayerData(), summary))
        {
            Log.Error($"{UnreadableError} The copy holds less than the server said: level {summary.Level}, {summary.Gold} gold.", this);
            return CopyOutcome.Refused;
        }

        if (copy is null)
        {
            // It is no fault that the server has nothing of a player who is new.
            if (dataRoot is not null || DataRoot is not null)
            {
                Log.Error(UnreadableError, this);
            }

            return CopyOutcome.Settled;
        }

        if (DataRoot is not null && !SaveFile.TryKeepAside())
        {
            return CopyOutcome.Refused;
        }

        Adopt(copy);
        Log.Info("Load server playerData success.");
        return CopyOutcome.Settled;
    }

    private static bool HoldsLessThan(PlayerData copy, ServerVerData summary)
    {
        var progress = (copy.level, copy.exp).CompareTo((summary.Level, summary.Exp));
        return progress < 0 || (progress == 0 && copy.gold < summary.Gold);
    }

    private sealed class LoadWait(Player player) : IAwaitable
    {
        private bool mIsDone;

        public bool KeepWaiting()
        {
            if (!mIsDone && player.IsLoaded)
            {
                mIsDone = true;
                player.PlayerData.InitialPlayerData();
            }

            return !mIsDone;
        }
    }
}
