namespace Quorvane.Game;

public abstract partial class Player
{
    /// <summary>What the game server's answer to a login says of the copy that it holds.</summary>
    public sealed class ServerVerData
    {
        public uint Level;
        public uint Exp;
        public uint Gold;

        /// <summary>The id of the device that uploaded the copy.</summary>
        public string DataVersion = "";

        public ServerVerData()
        {
        }

        public ServerVerData(JsonData svrData) => Initial(svrData);

        /// <summary>Nothing has been uploaded yet.</summary>
        public bool VerIsEmpty => string.IsNullOrEmpty(DataVersion);

        /// <summary>Reads the login reply. What is missing from it, or makes no sense, is empty or 0.</summary>
        public void Initial(JsonData svrData)
        {
            DataVersion = svrData.Find("dataVersion")?.ToString() ?? "";
            Level = Count(svrData.Find("level"));
            Exp = Count(svrData.Find("exp"));
            Gold = Count(svrData.Find("gold"));
        }

        private static uint Count(JsonData? value) => value is { IsInteger: true } ? uint.CreateSaturating((long)value) : 0;
    }
}
