namespace Quorvane.Frontend;

public sealed partial class RankWindow
{
    /// <summary>What a list's reply says besides its rows.</summary>
    public sealed class RankData
    {
        private const long Day = 86_400, Hour = 3_600, Minute = 60;

        /// <summary>The player's index among the rows, or -1. The page moves it when it places the player itself.</summary>
        public int ranking = -1;

        /// <summary>1 for a list that is reset every week, and pays for the week that ended.</summary>
        public int clearable;
        public int preRanking;

        /// <summary>1 while last week's award waits to be claimed.</summary>
        public int preAward;

        /// <summary>The next reset, in seconds since 1970.</summary>
        public long refreshTime;

        public int RefreshDay { get; private set; }

        public int RefreshHour { get; private set; }

        public int RefreshMinute { get; private set; }

        /// <summary>Null when the reply has figures of the wrong kind.</summary>
        public static RankData? Of(JsonData reply)
        {
            try
            {
                return JsonMapper.ToObject<RankData>(reply);
            }
            catch (JsonDataException failure)
            {
                Log.Warning($"A rank list whose figures cannot be read: {Log.Escape(failure.Message)}");
                return null;
            }
        }

        /// <summary>Works out the time left until the reset; false, changing nothing, once the moment has passed.</summary>
        public bool RefreshTime()
        {
            var left = refreshTime - DateTimeUtil.GetTimeStamp();
            if (left < 0)
            {
                return false;
            }

            (RefreshDay, RefreshHour, RefreshMinute) = ((int)(left / Day), (int)(left % Day / Hour), (int)(left % Hour / Minute));
            return true;
        }
    }
}
