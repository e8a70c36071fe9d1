namespace Quorvane.Platform;

/// <summary>
/// The play limits. It counts the seconds that a guest has played in all and that a minor has played today, and stops
/// either when the time is up. An adult with a bound account is not counted.
/// </summary>
public sealed class AuthShenHeHelper : Singleton<AuthShenHeHelper>, IManagerBase
{
    /// <summary>The seconds that a guest may play in all.</summary>
    public int GuestTime = 3600;

    /// <summary>The seconds that a minor may play in a day.</summary>
    public int FCM_Time = 5400;

    /// <summary>Ages below this are limited.</summary>
    public int FCM_Age = 18;

    private Node? mAntiAddictionWindow;
    private Node? mRemainTimeWindow;
    private Node? mNotInPlayTimeWindow;

    /// <summary>Whether the limit and the windows' texts are a guest's. The counting goes by the binding instead.</summary>
    public static bool IsGuestLogin => Auth.GetLoginType() == AuthManager.GuestLogin;

    private static IAuth Auth => AuthManager.GetSingleton().Auth;

    public void Initial() => StartRoutine(KeepCounting());

    public void Release()
    {
    }

    /// <summary>The current account's record; a new one when none can be read.</summary>
    public UserInfo GetUserInfo()
    {
        var id = Auth.GetId();
        var info = UserInfo.Read(Settings.GetString(id, "{}"));
        info.vmId = id;
        return info;
    }

    public void SetUserInfo(UserInfo info) => Settings.SetString(info.vmId, JsonMapper.ToJson(info));

    public bool IsAgeLimit() => Auth.GetAge() < FCM_Age;

    /// <summary>The seconds that the account may play, or -1 without a login.</summary>
    public int GetLimitTime() => !Auth.IsLoginSuccessed() ? -1 : IsGuestLogin ? GuestTime : FCM_Time;

    /// <summary>The seconds that are left, never fewer than none.</summary>
    public int GetRemainTime() => Math.Max(0, GetLimitTime() - GetUserInfo().playDuration);

    public bool IsGuestLimit() => GuestTime < GetUserInfo().playDuration;

    /// <summary>Whether the player is a minor who must not play now.</summary>
    public bool IsLimit() => IsAgeLimit() && (!DateTimeUtil.CheckChildPlayTime() || FCM_Time < GetUserInfo().playDuration);

    /// <summary>Tells a minor who has just logged in how many minutes are left, and then shows them running down.</summary>
    public void CheckPlayerAge()
    {
        // At night the minutes that are left cannot be played.
        if (!IsAgeLimit() || IsLimit() || GetRemainTime() is not (> 0 and var seconds))
        {
            return;
        }

        var minutes = seconds / 60;
        Action showCountdown = () => OpenOnce(ref mAntiAddictionWindow, nameof(AntiAddictionWindow));
        OpenOnce(ref mRemainTimeWindow, nameof(RemainTimeWindow), minutes, showCountdown);
        Log.Info($"check player's duration: {GetUserInfo().playDuration}  remain: {minutes}");
    }

    public void ClearWindow()
    {
        mAntiAddictionWindow?.Destroy();
        mRemainTimeWindow?.Destroy();
        mNotInPlayTimeWindow?.Destroy();
    }

    private static void OpenOnce(ref Node? window, string name, params object?[] param)
    {
        if (!window.IsAlive())
        {
            window = WindowManager.OpenTop(name, WindowManager.GlobalGroup, param);
        }
    }

    private Steps KeepCounting()
    {
        while (true)
        {
            while (!Auth.IsLoginSuccessed())
            {
                yield return null;
            }

            if (Auth.GetBindInfo() == AuthManager.GuestLogin)
            {
                CountGuestSecond();
                if (IsGuestLimit())
                {
                    yield return Auth.GuestTimeLimit();
                }
            }
            else if (IsAgeLimit())
            {
                CountMinorSecond();
                if (IsLimit())
                {
                    OpenOnce(ref mNotInPlayTimeWindow, nameof(NotInPlayTimeWindow));
                    do
                    {
                        yield return Wait.Seconds(1);
                    }
                    while (IsAgeLimit());
                }
            }
            else
            {
                ClearWindow();
            }

            yield return Wait.RealSeconds(1);
        }
    }

    private void CountGuestSecond()
    {
        var info = GetUserInfo();
        info.playDuration++;
        SetUserInfo(info);
    }

    private void CountMinorSecond()
    {
        var today = DateTimeUtil.GetDayKey();
        var info = GetUserInfo();
        info.playDuration = info.lastUpdateDate == today ? info.playDuration + 1 : 0;
        info.lastUpdateDate = today;
        SetUserInfo(info);
    }

    /// <summary>What is kept for an account: JSON in the settings, under the account's id.</summary>
    public sealed class UserInfo
    {
        public string vmId = "";

        /// <summary>In seconds.</summary>
        public int playDuration;

        /// <summary>The day on which a minor was last counted, as <see cref="DateTimeUtil.GetDayKey"/> gives it.</summary>
        public string? lastUpdateDate;

        internal static UserInfo Read(string json)
        {
            try
            {
                return JsonMapper.ToObject<UserInfo>(json);
            }
            catch (JsonDataException)
            {
                return new UserInfo();
            }
        }
    }
}
