using System.Text.Json.Serialization;

namespace Quorvane.Frontend;

public sealed partial class RankWindow
{
    /// <summary>A row of a list, as the server sends it.</summary>
    public sealed class PlayerMiniInfo
    {
        public string? nickname;

        /// <summary>The JSON of an <see cref="AvatarIconData"/>.</summary>
        public string? icon;
        public uint time;
        public uint score;
        public uint ranking;

        [NonSerialized]
        private AvatarIconData? mIcon;

        /// <summary>The row that this device put in for the player, which the server has not seen.</summary>
        [JsonIgnore]
        public bool IsLocal { get; init; }

        /// <summary>The rows of a reply; null when "rank" is missing or not rows.</summary>
        public static List<PlayerMiniInfo>? ListOf(JsonData reply)
        {
            try
            {
                return reply.Find("rank") is { IsArray: true } rank ? JsonMapper.ToObject<List<PlayerMiniInfo>>(rank.ToJson()) : null;
            }
            catch (JsonDataException failure)
            {
                Log.Warning($"A rank list that cannot be read: {Log.Escape(failure.Message)}");
                return null;
            }
        }

        /// <summary>The row's avatar, or the default one when its text gives none.</summary>
        public AvatarIconData GetIcon() => mIcon ??= AvatarIconData.FromJson(icon) ?? new AvatarIconData();
    }
}
