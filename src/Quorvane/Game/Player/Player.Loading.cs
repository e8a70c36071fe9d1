namespace Quorvane.Game;

// Where the progress comes from at a login: the save file, the game server, an earlier release, or nowhere.
public abstract partial class Player
{
    private const int NetErrorText = 1131;
    private const int ServerErrorText = 1132;
    private const string UnreadableError = "Failed to unserialize of DataRoot.";

    private SaveFile? mSaveFile;
    private Routine? mServerLoad;

    /// <summary>Whether the record is settled. Until then it may yet be replaced, and is neither saved nor uploaded.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>The envelope of the live data; null while there is none.</summary>
    public PlayerDataRootCollections? DataRoot { get; private set; }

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
        mSaveFile = new SaveFile(BuildDataFilename(userId), GlobalObjects.GetSingleton().GetVodazAvIdNewName(userId));
        return true;
    }

    /// <summary>Loads the account's progress. When the wait ends, which may take the player's choice, it is ready for play.</summary>
    /// <param name="svrData">What the game server said of its copy; null when playing without the server.</param>
    /// <param name="persistent">The store in which an earlier release may have left progress.</param>
    public IAwaitable LoadPlayerData(ServerVerData? svrData, IPersistent persistent)
    {
        Unload();
        if (svrData is null)
        {
            LoadWithoutServer(persistent);
        }
        else if (SaveFile.Exists)
        {
            LoadAndCompare(svrData);
        }
        else
        {
            StartServerLoad(persistent);
        }

        return new LoadWait(this);
    }

    /// <summary>Reads the save file. False when it is unreadable: it is then kept aside, and the record is a new one.</summary>
    public bool LoadPlayerData()
    {
        var saved = SaveFile.Read();
        if (saved is null)
        {
            Log.Error(UnreadableError, this);
            NewPlayerData();
            return false;
        }

        Adopt(saved);
        Log.Info("Load local playerData success.");
        return true;
    }

    /// <summary>Fetches the server's copy, and tells the player of every failure until it has come.</summary>
    /// <param name="persistent">The store to search for an earlier release's progress if the server has none.</param>
    public Steps AsyncLoadPlayerData(IPersistent? persistent = null)
    {
        yield return null;

        while (true)
        {
            var reply = Server.LoadPlayerData();
            yield return reply;

            if (reply.Success && TakeServerCopy(reply.Msg.Find("dataRoot")))
            {
                if (DataRoot is null)
                {
                    StartFirstSave(persistent ?? GlobalObjects.GetSingleton().Persistent);
                }

                IsLoaded = true;
                yield break;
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
        mServerLoad?.Stop();
        (IsLoaded, PlayerData, AchievementData, DataRoot) = (false, null!, null!, null);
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

    private void LoadWithoutServer(IPersistent persistent)
    {
        var hasProgress = SaveFile.Exists ? LoadPlayerData() : StartFirstSave(persistent);
        IsLoaded = true;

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

    private void LoadAndCompare(ServerVerData server)
    {
        var isIntact = LoadPlayerData();
        var deviceId = AuthManager.GetSingleton().Auth.GetDeviceId();
        Log.Info($"local:{deviceId}  server:{Log.Escape(server.DataVersion)}");

        var isAhead = (server.Level, server.Exp).CompareTo((PlayerData.level, PlayerData.exp)) > 0;
        var mayBeNewer = server.VerIsEmpty ? isAhead && !isIntact : isAhead || server.DataVersion != deviceId;
        if (mayBeNewer)
        {
            WindowManager.Open(nameof(VerDiffWindow), WindowManager.GlobalGroup, [PlayerData, server, (Action<bool>)Choose]);
        }
        else
        {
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

    private void StartServerLoad(IPersistent? persistent = null) =>
        mServerLoad = GlobalObjects.GetSingleton().StartRoutine(AsyncLoadPlayerData(persistent));

    /// <summary>False when the copy is there but cannot be read, so that it is worth asking again.</summary>
    private bool TakeServerCopy(JsonData? dataRoot)
    {
        try
        {
            if (dataRoot is not null && Progress.FromEnvelope(dataRoot) is { } copy)
            {
                Adopt(copy);
                Log.Info("Load server playerData success.");
                return true;
            }
        }
        catch (JsonDataException failure)
        {
            Log.Error($"{UnreadableError} {failure.Message}", this);
            return false;
        }

        // It is no fault that the server has nothing of a player who is new.
        if (dataRoot is not null || DataRoot is not null)
        {
            Log.Error(UnreadableError, this);
        }

        return true;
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
