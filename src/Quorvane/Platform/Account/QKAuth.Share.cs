/*
 * Shares a picture through the SDK and reports the outcome through FinishShare. SharePic hands the
 * callbacks to the base class, then takes the bytes from a file or a download; both ways meet in
 * Share, which writes the copy and calls the SDK. The result arrives later in
 * onQKSDKShareCallback, while a picture that cannot be fetched or written ends in GiveUpShare
 * without reaching the SDK.
 */
using QKOneSDK;

namespace Quorvane.Platform;

// The SDK shares only a PNG file that it can reach, so the picture is first copied into the data folder.
public sealed partial class QKAuth
{
    private const string ShareTitle = "Quorvane";
    private const float PictureTimeout = 3;

    /// <param name="picPath">A file, or a web address.</param>
    public override void SharePic(
        string picPath, SocialShareType type, Action? successFunc = null, Action<AuthError>? failFunc = null)
    {
        base.SharePic(picPath, type, successFunc, failFunc);
        Log.Info("load pic:" + picPath);
        // Whatever does not parse as a web address is treated as a file path.
        if (WebAddress.TryParse(picPath, out var address))
        {
            AuthManager.GetSingleton().StartRoutine(ShareFromWeb(address, type));
        }
        else
        {
            Share(() => File.ReadAllBytes(picPath), Path.GetFileName(picPath), type);
        }
    }

    public void onQKSDKShareCallback(string resp)
    {
        Log.Info("wx share resp:" + resp);
        // Null stands for success; otherwise the SDK's whole answer becomes the error's message.
        FinishShare(ReportsSuccess(resp) ? null : new QKAuthError(-1, resp));
    }

    /// <summary>
    /// Only {"result":"success"} counts. Another result, or text that raises JsonDataException, is
    /// a failed share.
    /// </summary>
    private static bool ReportsSuccess(string resp)
    {
        try
        {
            return (string)JsonData.Parse(resp)["result"] == "success";
        }
        catch (JsonDataException)
        {
            return false;
        }
    }

    private Steps ShareFromWeb(Uri address, SocialShareType type)
    {
        // The request stays open across the yield until the routine ends. Share calls its reader
        // before returning, so the bytes are read while the request still exists.
        using var request = new HttpRequest(address.AbsoluteUri) { Timeout = PictureTimeout };
        yield return request.Send();
        if (request.Error is { } error)
        {
            GiveUpShare(error);
        }
        else
        {
            // AbsolutePath leaves out the query, so a path of /a/b.jpg followed by ?v=2 gives the
            // file name b.jpg.
            Share(() => request.Bytes, Path.GetFileName(address.AbsolutePath), type);
        }
    }

    /// <summary>
    /// Takes a reader instead of bytes so that the reading happens inside the try: a missing file
    /// then becomes a failed share, not an exception in SharePic.
    /// </summary>
    private void Share(Func<byte[]> readPicture, string fileName, SocialShareType type)
    {
        var target = Path.Combine(Device.DataFolder, fileName);
        try
        {
            AtomicFile.WriteBytes(target, Png.From(readPicture()));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            GiveUpShare(failure.Message);
            return;
        }

        Log.Info($"target file:{target} :{File.Exists(target)}");
        // Nothing is finished here, because the SDK answers through onQKSDKShareCallback. The last
        // argument is true only for SocialShareType.Session.
        Sdk.qkOpenSDKShare(
            SharePlatformType.WECHAR, ShareType.PIC, ShareTitle, description: "", content: "", target, picResid: "0", url: "",
            friendsOrCircle: type == SocialShareType.Session);
    }

    private void GiveUpShare(string reason)
    {
        Log.Warning(reason);
        FinishShare(new QKAuthError(-1, reason));
    }
}
