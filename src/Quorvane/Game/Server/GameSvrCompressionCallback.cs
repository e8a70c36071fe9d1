namespace Quorvane.Game;

/// <summary>The handle of a reply that arrives as a zlib stream.</summary>
public sealed class GameSvrCompressionCallback(object? userData = null) : GameSvrCallback(userData)
{
    protected override string ReadText(HttpRequest request) =>
        CompressManager.DecompressString(request.Bytes, CompressManager.Decompresszlib, GameServer.MaxReplyBytes);
}
