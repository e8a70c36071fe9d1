using System.Globalization;

namespace Quorvane.Game;

/// <summary>The local player. From <see cref="Startup"/> on, it saves and uploads every change, and recovers stamina.</summary>
public sealed class Myself : Player, IApplicationEvent
{
    private const float FirstUploadDelay = 5;
    private const float DefaultUploadInterval = 4;

    // Seconds at most between two attempts to renew a session that the server did not renew.
    private const float LongestRenewalDelay = 300;
    private const float SaveRetryDelay = 2;
    private const float SecondsPerMinute = 60;
    private const int SaveFailedText = 60001;

    private static readonly PerRun<Myself> sMyself = new();

    private bool mIsStarted;
    private bool mNeedUploadData;
    private bool mIsSaveFailureTold;

    public Myself() => sMyself.Value = this;

    /// <summary>Whether saves are uploaded. Set it after <see cref="Startup"/>, which clears it.</summary>
    public bool Online { get; set; }

    private bool HasUnsavedChanges => IsLoaded && (PlayerData.IsDirty() || AchievementData.IsChanged);

    private static float StaminaPerMinute => GameSetting.GetSingleton().StaminaRecover / 60;

    public static Myself GetSingleton() => sMyself.Value;

    /// <summary>Call it after every login; only the first starts the routines.</summary>
    public void Startup()
    {
        Online = false;
        if (!mIsStarted)
        {
            mIsStarted = true;
            var root = GlobalObjects.GetSingleton();
            root.StartRoutine(KeepRecoveringStamina());
            root.StartRoutine(KeepSaving());
            root.StartRoutine(KeepUploading());
            root.RegisterApplicationEvent(this);
        }

        UpdateOutlineStamina();
    }

    /// <summary>
    /// Writes the save file if anything has changed. After a failure the changes still count as unsaved. While the file is
    /// out of reach or from a newer version, the record in play is not the player's, and is not written.
    /// </summary>
    public void SavePlayerData()
    {
        if (!HasUnsavedChanges || SaveFile.IsLeftAlone)
        {
            return;
        }

        Log.Info($"Save player data: {PlayerData.IsDirty()} ach: {AchievementData.IsChanged}");
        PlayerData.SetTimeZone();
        PlayerData.UpdateDevice();

        // Also when the disk fails: the server's copy is then the only one that can be kept up.
        mNeedUploadData = true;
        if (SaveFile.TryWrite(Snapshot()))
        {
            PlayerData.ClearDirty();
            mIsSaveFailureTold = false;
        }
    }

    /// <summary>Writes the progress to a file with the account's password, and answers whether that was done.</summary>
    public bool Save(string filename) => IsLoaded && SaveFile.TryWrite(Snapshot(), filename);

    /// <summary>Adds the stamina for the time since it was last gained.</summary>
    public void UpdateOutlineStamina()
    {
        if (!IsLoaded)
        {
            return;
        }

        var minutes = Math.Max(0, DateTimeUtil.GetTimeStamp() - PlayerData.lastStaminaUpdate) / SecondsPerMinute;
        var amount = minutes * StaminaPerMinute;
        RecoverStamina(amount);
        Log.Info(string.Create(
            CultureInfo.InvariantCulture, $"LastLogoutTime: {PlayerData.lastLogoutTime}, minute: {minutes}, AddStamina: {amount}"));
    }

    public void ApplicationPause() => SavePlayerData();

    public void ApplicationResume() => UpdateOutlineStamina();

    /// <summary>Tells the ad gate whether an ad must really be shown. If a ticket can stand in for it, one is spent.</summary>
    public AdvertisementManager.WaitPlayAd OnAdPlay()
    {
        if (PlayerData.infiniteAdTicket)
        {
            return new(playAd: false);
        }

        if (PlayerData.adTicket == 0)
        {
            return new(playAd: true);
        }

        if (PlayerData.AddAdTicket(-1))
        {
            GameFollow.GetSingleton().OnUseAdTicket(1);
        }

        var closed = false;
        var notice = WindowManager.Open(nameof(UseAdTicketWindow), UseAdTicketWindow.Group, [() => { closed = true; }]);
        return new(playAd: false, () => closed || !notice.IsAlive());
    }

    protected override void Unload()
    {
        SavePlayerData();
        Online = mNeedUploadData = false;
        base.Unload();
    }

    private static float ReadUploadInterval()
    {
        var text = ConfigManager.GetSingleton().GetValue(ConfigValues.UpdateInterval);
        return float.TryParse(text, CultureInfo.InvariantCulture, out var seconds) && seconds is >= 0 and < float.PositiveInfinity
            ? seconds
            : DefaultUploadInterval;
    }

    private void RecoverStamina(float amount)
    {
        PlayerData.AddStamina(amount, GameSetting.GetSingleton().StaminaMax);
        PlayerData.SetLastAutoStaminaUpdate();
    }

    private Steps KeepRecoveringStamina()
    {
        while (true)
        {
            yield return Wait.RealSeconds(SecondsPerMinute);
            if (IsLoaded)
            {
                RecoverStamina(StaminaPerMinute);
            }
        }
    }

    private Steps KeepSaving()
    {
        // Whatever goes wrong with one save must not end the routine, and with it all later ones.
        Action save = SavePlayerData;
        while (true)
        {
            yield return Wait.EndOfFrame;
            Log.Guard(save, this);
            if (HasUnsavedChanges && !SaveFile.IsLeftAlone)
            {
                TellOfSaveFailure();
                yield return Wait.RealSeconds(SaveRetryDelay);
            }
        }
    }

    private Steps KeepUploading()
    {
        var interval = ReadUploadInterval();
        yield return Wait.Seconds(FirstUploadDelay);

        var refusals = 0;
        while (true)
        {
            var wantsUpload = Online && mNeedUploadData && !LeavesServerCopy;
            if (wantsUpload && Server.IsLogin)
            {
                // Another message may have renewed the session meanwhile: uploads keep their interval again.
                refusals = 0;
                yield return StartRoutine(Upload());
            }
            else if (wantsUpload)
            {
                // A session that was lost, and could not be renewed at once, is tried again here: less often after each
                // refusal, as a server that refuses once mostly refuses again.
                yield return Server.Login();
                refusals = Server.IsLogin ? 0 : refusals + 1;
            }

            yield return Wait.Seconds(refusals == 0 ? interval : RenewalDelay(interval, refusals));
        }
    }

    /// <summary>Once until a save works again: the last good save is still there, and the game keeps trying.</summary>
    private void TellOfSaveFailure()
    {
        if (!mIsSaveFailureTold)
        {
            mIsSaveFailureTold = true;
            ZuVuMsgBox.ShowTop(SaveFailedText);
        }
    }

    private static float RenewalDelay(float interval, int refusals) =>
        Math.Min(Math.Max(interval, DefaultUploadInterval) * MathF.Pow(2, Math.Min(refusals, 10)), LongestRenewalDelay);

    private Steps Upload()
    {
        mNeedUploadData = false;
        var reply = Server.UpdatePlayerData(Snapshot());
        yield return reply;

        if (!reply.Success)
        {
            mNeedUploadData = true;
            Online &= reply.ErrorId != GameServer.BeKick;
            Log.Info($"UploadData failed. netErr:{reply.NetError}  errId:{Log.Escape(reply.ErrorId)}");
        }
    }
}
